namespace Kelmar.Common;

/// <summary>The message of a toast, by its text key, and the seconds for which it shows.</summary>
public sealed class HintData : UIPanelData
{
    public string TextID = "";
    public float DispleyTime = 2;
}

/// <summary>A short message over everything, which goes by itself.</summary>
public static class Toast
{
    public static void Show(string textKey) =>
        UIHub.OpenPanel(
            PrefabRes.COMMON_TIP,
            UILevel.AlwayTop,
            PanelOpenAction.Normal,
            new HintData { TextID = textKey }
        );
}
