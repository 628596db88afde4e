namespace Kelmar.Framework;

/// <summary>Makes and closes panels, and keeps those that are open.</summary>
public sealed class UIManager : SceneSingleton<UIManager>
{
    private readonly List<UIPanel> _open = [];

    /// <summary>In the order of opening, without those that are closing.</summary>
    public IReadOnlyList<UIPanel> OpenPanels => _open;

    public UIPanel? GetUI(string path) => _open.Find(panel => panel.Info.GameObjName == path);

    public UIPanel? OpenUI(PanelSearchKeys keys)
    {
        var panel = (keys.OpenType == PanelOpenType.Single ? GetUI(keys.GameObjName) : null) ?? CreateUI(keys);
        // A panel may find that it has nothing to show, and close itself while it is being made.
        if (panel is not { IsClosing: false })
            return panel;
        panel.Open();
        panel.Show();
        this.SendEvent(new AfterOpenUIEvent(keys));
        return panel;
    }

    /// <summary>Of several panels with that path, the one opened last.</summary>
    public void CloseUI(string path, bool closeAction) =>
        CloseUI(_open.FindLast(panel => panel.Info.GameObjName == path), closeAction);

    public void CloseUI(UIPanel? panel, bool closeAction)
    {
        if (panel is not null && _open.Remove(panel))
            panel.Close(closeAction);
    }

    private UIPanel? CreateUI(PanelSearchKeys keys)
    {
        if (Prefabs.Instance.Create<UIPanel>(keys.GameObjName) is not { } panel)
            return null;
        panel.Info = keys;
        panel.Destroying += () => _open.Remove(panel);
        _open.Add(panel);
        try
        {
            UIRoot.Instance[keys.Level].Add(panel).Init();
            // Before its animation moves it: the pictures are decoded at the size at which the panel comes to rest.
            World.DecodeAhead(panel);
            return panel;
        }
        catch
        {
            // Half a panel may have no close button, and would shut the player out of the table.
            panel.Destroy();
            throw;
        }
    }
}
