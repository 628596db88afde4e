/*
 * Carries a hint's text and timing; CurGameId starts at -1, and closeAction may be null.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class GameHintTipData : IUIData
{
    public string Text = "";
    public float ShowTime = 1;
    public int CurGameId = -1;
    public Action? closeAction;
}
