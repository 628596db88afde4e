/*
 * Shows one flower of a bed and plays its clips. The bed's Show switches its children so that only
 * the chosen flower is active and remembers it in Shown, which later clicks go to. The flower
 * plays a clip once and falls back to its loop through PlayIdle as the callback.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>A flower bed. It holds a flower for each choice, in their order, and shows one.</summary>
public sealed class GardenFlowerGroup(int decorateId) : GardenPointGroup(decorateId)
{
    public GardenFlowerAni? Shown { get; private set; }

    public override void ShowUnlocked(int choice) => Show(choice)?.PlayIdle();

    public override void Unlock(int choice) => Show(choice)?.PlayStart();

    public void OnClickFlower(bool withSound)
    {
        if (withSound)
            AudioHub.PlaySound(AudioRes.BTN_CLICK);
        Shown?.PlayClick();
    }

    private GardenFlowerAni? Show(int choice)
    {
        var flowers = Children.OfType<GardenFlowerAni>().ToList();
        // The choice counts flower children only. One out of range gives null, which leaves all
        // flowers inactive and makes the callers skip their animation.
        Shown = flowers.ElementAtOrDefault(choice);
        flowers.ForEach(flower => flower.Active = flower == Shown);
        return Shown;
    }
}

/// <summary>One flower of a bed: the rig "Plant" from its map, between the two birth effects.</summary>
public sealed class GardenFlowerAni : Widget
{
    private Rig[] births = [];

    private Rig? Plant => Find<Rig>(nameof(Plant));

    public void PlayIdle() => Plant?.Loop(GardenClips.Loop);

    public void PlayStart()
    {
        // Clears effects of an earlier start, so that quick changes of choice do not pile them up.
        HideBirths();
        births =
        [
            Add(GardenPrefabRes.Make<Rig>(PrefabRes.GARDEN_FX_DOWN_RIG).Sorted(-1)),
            Add(GardenPrefabRes.Make<Rig>(PrefabRes.GARDEN_FX_UP_RIG)),
        ];
        // Each effect removes itself when its clip ends.
        foreach (var birth in births)
            birth.Play(GardenClips.Start, birth.Destroy);
        PlayIdle();
        Plant?.Play(GardenClips.Start, PlayIdle);
        AudioHub.PlaySound(AudioRes.BUY_CARD_END);
    }

    public void PlayClick()
    {
        HideBirths();
        Plant?.Play(GardenClips.Click, PlayIdle);
    }

    private void HideBirths() => Array.ForEach(births, birth => birth.Destroy());
}
