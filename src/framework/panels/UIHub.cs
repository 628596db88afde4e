namespace Kelmar.Framework;

/// <summary>Opens, finds and closes panels by their asset paths. Opens and closes are reported unless the caller says not to.</summary>
public static class UIHub
{
    public static UIRoot Root => UIRoot.Instance;
    public static UIPanelStack Stack => World.Current.Get<UIPanelStack>();

    private static UIManager Manager => UIManager.Instance;
    private static IUIReporter? Reporter => World.Current.Find<IUIReporter>();

    /// <summary>
    /// A panel that is open already plays its opening again, and keeps its first data. Null, logged, when no panel is
    /// registered under the path.
    /// </summary>
    public static UIPanel? OpenPanel(
        string panelName,
        UILevel level = UILevel.Panel,
        PanelOpenAction action = PanelOpenAction.Scale,
        IUIData? uiData = null,
        bool isReport = true,
        bool openAudio = true,
        bool closeAudio = true
    )
    {
        if (isReport)
            Reporter?.PanelOpened(panelName);
        return Manager.OpenUI(new PanelSearchKeys(panelName, level, uiData, action, openAudio, closeAudio));
    }

    /// <summary>Opens a menu or an effect: no report, and no sound either way.</summary>
    public static UIPanel? OpenQuietly(
        string panelName,
        UILevel level,
        PanelOpenAction action,
        IUIData? uiData = null
    ) => OpenPanel(panelName, level, action, uiData, isReport: false, openAudio: false, closeAudio: false);

    public static UIPanel? GetPanel(string panelName) => Manager.GetUI(panelName);

    public static T? GetPanel<T>()
        where T : UIPanel => Manager.OpenPanels.OfType<T>().FirstOrDefault();

    /// <summary>With <paramref name="pushStack"/> the panel goes at once, and <see cref="Back"/> brings it back.</summary>
    public static void ClosePanel(
        string panelName,
        bool pushStack = false,
        bool closeAction = true,
        bool isReport = true
    )
    {
        if (isReport)
            Reporter?.PanelClosed(panelName);
        if (pushStack)
            Stack.Push(GetPanel(panelName));
        else
            Manager.CloseUI(panelName, closeAction);
    }

    /// <summary>Does nothing for a panel whose close has begun. Stepping aside is not reported here.</summary>
    public static void ClosePanel(UIPanel panel, bool pushStack = false, bool isReport = true)
    {
        if (!Manager.OpenPanels.Contains(panel))
            return;
        if (pushStack)
        {
            Stack.Push(panel);
            return;
        }
        if (isReport)
            Reporter?.PanelClosed(panel.Info.GameObjName);
        Manager.CloseUI(panel, closeAction: true);
    }

    /// <summary>Closes a sub-screen at once, and reopens the panel that last stepped aside, if any.</summary>
    public static void Back(string panelName)
    {
        Manager.CloseUI(panelName, closeAction: false);
        Stack.Pop();
    }

    /// <summary>Like the other form, but the sub-screen leaves with its animation.</summary>
    public static void Back(UIPanel currentPanel)
    {
        Manager.CloseUI(currentPanel, closeAction: true);
        Stack.Pop();
    }

    /// <summary>
    /// Forgets the panel that last stepped aside, if any. A sub-screen that leaves by a plain close must call this, or
    /// some later <see cref="Back"/> would reopen that panel out of nowhere.
    /// </summary>
    public static void PopUIPanelStack() => Stack.Pop(reopen: false);

    public static void ClearUIPanelStack() => Stack.Clear();

    public static void ShowPanel(string panelName) => GetPanel(panelName)?.Show();

    public static void HidePanel(string panelName) => GetPanel(panelName)?.Hide();

    public static void HideAllPanel() => Manager.OpenPanels.ToList().ForEach(panel => panel.Hide());

    public static void CloseAllPanel() =>
        Manager.OpenPanels.ToList().ForEach(panel => Manager.CloseUI(panel, closeAction: true));

    public static void SetUIDrey(Node uiObj, bool isGrey = true) => uiObj.Grey = isGrey;
}
