namespace Kelmar.Common;

/// <summary>Something on a table that can own a touch. Its node needs a collider.</summary>
public interface ICanTouch
{
    bool Touched { get; set; }
    bool CanTouch { get; set; }

    void OnTouchStart() { }

    void OnTouchMove() { }

    void OnTouchEnd() { }
}

/// <summary>A card or a slot, which knows its table's number for it.</summary>
public interface IGetExtra
{
    int Extra { get; }
}

/// <summary>Something that can be taken out of touches and drops.</summary>
public interface ISetColliderEnable
{
    void SetColliderEnable(bool enable);
}
