namespace Kelmar.Framework;

/// <summary>The panels that have stepped aside for a sub-screen, each as the request that brings it back.</summary>
public sealed class UIPanelStack
{
    private readonly Stack<PanelSearchKeys> _aside = [];

    /// <summary>Closes the panel at once, and keeps its level and data. It comes back with the usual opening.</summary>
    public void Push(UIPanel? view)
    {
        if (view is not { IsClosing: false })
            return;
        _aside.Push(new PanelSearchKeys(view.Info.GameObjName, view.Info.Level, view.Info.UIData));
        UIManager.Instance.CloseUI(view, closeAction: false);
    }

    /// <summary>Does nothing when no panel has stepped aside.</summary>
    public void Pop(bool reopen = true)
    {
        if (_aside.TryPop(out var keys) && reopen)
            UIManager.Instance.OpenUI(keys);
    }

    public int GetCount() => _aside.Count;

    public void Clear() => _aside.Clear();
}
