/*
 * Shows whether a box has been claimed, and plays its opening on the display. CanGetGardenBoxEvent
 * starts the shake, the shake's end opens the panel, and the claim made there returns as
 * GardenBoxOpenedEvent, which redraws the box.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>A box on a progress bar. On the display it shakes when it is reached, and opens the box panel.</summary>
public sealed class GardenBox(int number) : BarBox(number)
{
    private const float BlockTime = 1;

    private int mapId;
    private bool isMenuBox;
    private bool isOpeningBox;

    public void SetData(int mapId, bool onDisplay)
    {
        (this.mapId, isMenuBox, isOpeningBox) = (mapId, onDisplay, false);
        RefreshShow();
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<CanGetGardenBoxEvent>(e => OpenBox(e.gardenBoxOpenPanelData));
        this.RegisterEvent<GardenBoxOpenedEvent>(() =>
        {
            if (isMenuBox)
                RefreshShow();
        });
    }

    /// <summary>
    /// The save keeps one number for all boxes: at 2, boxes 1 and 2 show as opened and box 3 as
    /// closed.
    /// </summary>
    private void RefreshShow() =>
        ShowOpened(this.GetModel<GardenModel>().getGardenLocalSaveMap(mapId).BoxGetAwardkNum >= Number);

    private void OpenBox(GardenBoxOpenPanelData data)
    {
        // Every box hears the event, so those of the map list, those with another number and one
        // already shaking drop out here.
        if (!isMenuBox || isOpeningBox || data.boxIndex != Number)
            return;
        SetOpening(true);
        FindUp<GardenMenuView>()?.TempBlockClick(BlockTime);
        Shake(() =>
        {
            GardenPanels.OpenBox(data);
            SetOpening(false);
        });
    }

    private void SetOpening(bool opening) => this.SendEvent(new GardenHaveOpeningBox(isOpeningBox = opening));
}
