namespace Kelmar.Peripheral.Garden;

/// <summary>What a map's scene shows of one decoration point. It is inactive until the point is unlocked.</summary>
public abstract class GardenPointGroup(int decorateId) : Widget($"point_{decorateId}")
{
    public int DecorateId => decorateId;

    /// <summary>Where on the screen its badge sits and its light sets out.</summary>
    public Vector2 Centre => (Find<GardenDecorateTouch>() ?? (Node)this).ScreenPosition;

    /// <summary>Shows a choice as it stands when the map opens.</summary>
    public abstract void ShowUnlocked(int choice);

    /// <summary>Lets a choice grow into view.</summary>
    public abstract void Unlock(int choice);
}

/// <summary>The area in which a point is tapped.</summary>
public sealed class GardenDecorateTouch : Widget
{
    public GardenDecorateTouch() => TakesInput = true;
}

/// <summary>The names of the clips that the garden's rigs are asked for. A rig may lack any of them.</summary>
internal static class GardenClips
{
    public const string Start = "start";
    public const string Loop = "loop";
    public const string End = "end";
    public const string Idle = "idle";
    public const string Act = "act_1";
    public const string Click = "Anim_click";
}
