namespace Kelmar.Common;

/// <summary>The message of a toast, by its text key, and the seconds for which it shows.</summary>
public sealed class HintData : UIPanelData
{
    public string TextID = "";
    public float DispleyTime = 2;

    /// <summary>A message that no key holds as it stands, shown in place of the key's.</summary>
    public string Text = "";
}

/// <summary>A short message over everything, which goes by itself.</summary>
public static class Toast
{
    public static void Show(string textKey) => Open(new HintData { TextID = textKey });

    public static void ShowText(string text, float seconds) =>
        Open(new HintData { Text = text, DispleyTime = seconds });

    private static void Open(HintData hint) =>
        UIHub.OpenPanel(PrefabRes.COMMON_TIP, UILevel.AlwayTop, PanelOpenAction.Normal, hint);
}
