using Kelmar.Framework.Audio;

namespace Kelmar.Framework;

/// <summary>A screen, dialog or menu. It fills its layer, is opened by path through <see cref="UIHub"/>, and is never reused.</summary>
public abstract class UIPanel : Widget
{
    public const string OpenSound = "common/sound/panel_open.mp3";
    public const string CloseSound = "common/sound/panel_close.mp3";

    private PanelAnimation? _animation;
    private Action? _onClosed;

    protected UIPanel() => this.Filling();

    /// <summary>The request that made this panel. Opening it again changes none of it.</summary>
    public PanelSearchKeys Info
    {
        get => field ??= new PanelSearchKeys(Name);
        internal set => (field, Name, CloseAudio) = (value, value.GameObjName, value.CloseAudio);
    }

    public PanelState State { get; private set; }

    /// <summary>From the start of its close a panel takes no input and is no longer found by its path.</summary>
    public bool IsClosing { get; private set; }

    public bool CloseAudio { get; set; } = true;

    /// <summary>
    /// What the scale animation grows and shrinks: a dialog's frame without its dimmer; unset, the animation takes the
    /// whole panel. A frame set here is drawn on the processor, once it stands, from a picture of its own, kept for as
    /// long as nothing in it changes: what moves behind the dimmer, as the sea does, is then laid under a copy of the
    /// frame rather than under all its boxes, shadows and texts drawn again.
    /// </summary>
    public Node? Container
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                value.KeepsPictureOnProcessor = true;
        }
    }

    public void Show()
    {
        State = PanelState.Show;
        Active = true;
        OnShow();
    }

    public void Hide()
    {
        State = PanelState.Hide;
        OnHide();
        Active = false;
    }

    /// <summary>Sets the one listener that hears of the start of the close, before <see cref="OnClose"/>.</summary>
    public void OnClosed(Action onPanelClosed) => _onClosed = onPanelClosed;

    public void CloseSelf(bool isReport = true) => UIHub.ClosePanel(this, isReport: isReport);

    /// <summary>Closes at once, and brings back the panel that stepped aside for this one, if any.</summary>
    public void Back() => UIHub.Back(Info.GameObjName);

    internal void Init() => OnInit();

    internal void Open()
    {
        State = PanelState.Opening;
        if (Info.OpenAudio)
            AudioHub.PlaySound(OpenSound);
        (_animation ??= PanelAnimation.Of(this))?.Open();
        OnOpen();
    }

    internal void Close(bool animated)
    {
        IsClosing = true;
        Interactable = false;
        World.Guard(_onClosed);
        World.Guard(OnClose);
        if (CloseAudio)
            AudioHub.PlaySound(CloseSound);
        if (!animated || _animation is null || Destroyed)
        {
            EndClose();
            return;
        }
        _animation.Close();
        // The table takes no input while a panel lingers, so the end hangs on nothing that the panel could stop.
        UIManager.Instance.After(PanelAnimation.FadeTime, EndClose);
    }

    /// <summary>Once, when the panel is in the scene and has its data: the place to build the view.</summary>
    protected virtual void OnInit() { }

    /// <summary>At every open, also of a panel that is open already.</summary>
    protected virtual void OnOpen() { }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    /// <summary>At the start of the close.</summary>
    protected virtual void OnClose() { }

    private void EndClose()
    {
        State = PanelState.Closed;
        Destroy();
    }
}

/// <summary>A panel that is opened with data of one type.</summary>
public abstract class UIPanel<TData> : UIPanel
    where TData : class, IUIData
{
    /// <summary>There from <see cref="UIPanel.OnInit"/> on; not yet in the constructor.</summary>
    public TData Data =>
        DataOrNone ?? throw new InvalidOperationException($"{Name} was opened without its {typeof(TData).Name}.");

    /// <summary>For a panel that may also be opened without data.</summary>
    public TData? DataOrNone => Info.UIData as TData;
}
