namespace Kelmar.Engine;

/// <summary>A node's touch area, in the node's own space.</summary>
public sealed class BoxCollider(Vector2 size)
{
    public Vector2 Size { get; set; } = size;
    public Vector2 Offset { get; set; }
    public bool Enabled { get; set; } = true;

    public Rect Area => Rect.Around(Offset, Size);
}
