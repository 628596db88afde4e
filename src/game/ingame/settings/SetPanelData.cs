namespace Kelmar.Common;

/// <summary>The rows of the settings. A switch is reported under its name here.</summary>
public enum SetItemType
{
    unKnown = -1,
    ads = 0,
    sound = 1,
    draw3 = 2,
    moves = 3,
    rightHand = 4,
    quickPlay = 5,
    notifications = 6,
    howToPlay = 7,
    rateUs = 8,
    privacy = 9,
    vip = 10,
    autohint = 11,
    toolbar = 12,
    largerNum = 13,
    cmpPresentForm = 14,
}

/// <summary>A row either has a switch, or an arrow because it opens something.</summary>
public enum SetItemState
{
    Toggle = 0,
    Arrow = 1,
}

/// <summary>One row of the settings. <paramref name="Command"/> makes what a click sends.</summary>
public sealed record SetItemData(
    SetItemType Type,
    SetItemState State,
    string LocalText,
    string Icon,
    Func<ICommand> Command
)
{
    /// <summary>Kept in step with the switch, since the panel is rebuilt from its data when it comes back.</summary>
    public bool Toggle { get; set; }
}

/// <summary>The rows that a settings panel shows.</summary>
public sealed class SetPanelData : UIPanelData
{
    public List<SetItemData> ItemList1 = [];
    public List<SetItemData> ItemList2 = [];

    /// <summary>The asset path of the chooser of the game's variant; empty for none.</summary>
    public string MultipleRes = "";
    public bool isHall;
}
