/*
 * Applies one entry of a prepared list, an asset path or a color, to the parent node. Both
 * switches check the parent's type, then the list, then the index; a failed check logs an error
 * and leaves the look unchanged.
 */
namespace Kelmar.Common;

/// <summary>Switches the image or label that it is attached to between a few prepared looks.</summary>
public sealed class SpriteAndColorSwitch : Node
{
    /// <summary>Asset paths.</summary>
    public IReadOnlyList<string>? sprites = [];
    public IReadOnlyList<Color>? colors = [];

    public void SwitchSpriteByIndex(int index)
    {
        if (Parent is not Image image)
            Log.Error($"SpriteAndColorSwitch {Parent} 该组件没有 Image 组件！");
        else if (sprites is null)
            Log.Error($"SpriteAndColorSwitch {Parent} 该组件没有配置 sprites ！");
        else if (IsInRange(index, sprites.Count, "sprite"))
            image.SetPicture(sprites[index]);
    }

    public void SwitchColor(int index)
    {
        // Asks only for IColored, so a parent that SwitchSpriteByIndex refuses can still be
        // recolored.
        if (Parent is not IColored colored)
            Log.Error($"SpriteAndColorSwitch {Parent} 该组件没有 Image 和 Text 组件！");
        else if (colors is null)
            Log.Error($"SpriteAndColorSwitch {Parent} 该组件没有配置颜色！");
        else if (IsInRange(index, colors.Count, "color"))
            colored.Color = colors[index];
    }

    private bool IsInRange(int index, int count, string what)
    {
        // With three entries, 0 to 2 pass while -1 and 3 are logged; an empty list refuses every
        // index.
        if (index >= 0 && index < count)
            return true;
        Log.Error($"SpriteAndColorSwitch switch {what} {Parent} 下标 {index} 越界！");
        return false;
    }
}
