namespace Kelmar.Common;

/// <summary>The play area: the screen without its margins and its unsafe band, in units.</summary>
public sealed class GameLayout : ICanGetModel
{
    /// <summary>Left and right, in design pixels.</summary>
    public Vector2 MarginWidth { get; init; }

    /// <summary>Top and bottom, in design pixels. The tables keep clear of the menus by themselves.</summary>
    public Vector2 MarginHeight { get; init; }

    public Vector2 Pos { get; private set; }

    public Vector2 Size { get; private set; } = Design.Size / GameConfig.PixelsPerUnit;

    public void UpdateScreenSize()
    {
        var top = MarginHeight.X + this.GetModel<UserModel>().ScreenSafeY.Value;
        var (bottom, left, right) = (MarginHeight.Y, MarginWidth.X, MarginWidth.Y);
        Size = (Design.Size - new Vector2(left + right, top + bottom)) / GameConfig.PixelsPerUnit;
        Pos = new Vector2(left - right, bottom - top) / 2 / GameConfig.PixelsPerUnit;
    }
}
