namespace Kelmar.Common;

/// <summary>The fifteen kinds of celebration. The parameter files hold the numbers.</summary>
public enum CardsCongratulationAnimType
{
    PathAnim = 0,
    SpiralAnim = 1,
    GroupLoopAnim = 2,
    GroupSwingAnim = 3,
    RandomExplosionAnim = 4,
    DropDownAnim = 5,
    FourCircleAnim = 6,
    RotateCrossAnim = 7,
    RotateEightAnim = 8,
    KaleidoscopeAnim = 9,
    MeteorAnim = 10,
    FountainAnim = 11,
    VerticalZipperAnim = 12,
    HelixAnim = 13,
    ArrowHeart = 14,
}

/// <summary>A point or three angles as the parameter files hold them. The table is flat: a point's z is not used.</summary>
public sealed record SerializableVector3(float x, float y, float z)
{
    public Vector2 ToVec3() => new(x, y);

    public static Vector2[] TransToVec3(IEnumerable<SerializableVector3> points) =>
        [.. points.Select(point => point.ToVec3())];

    public static SerializableVector3 operator +(SerializableVector3 a, SerializableVector3 b) =>
        new(a.x + b.x, a.y + b.y, a.z + b.z);
}

/// <summary>One celebration's parameter file. Times are seconds, lengths table units, angles degrees.</summary>
public sealed class CardsCongratulationAnimData
{
    public const int CardCount = CardUtillity.DeckSize;

    public CardsCongratulationAnimType animType;

    /// <summary>The cards' size, as a share of their usual one.</summary>
    public float scaleSize = 0.7f;

    /// <summary>How long the table lets the celebration run.</summary>
    public float waitToGameVictoryTime = 5;

    /// <summary>Part of the file format; no kind reads it.</summary>
    public SerializableVector3? containerOffsetPosition;

    /// <summary>A path, or for the group kinds one point a card.</summary>
    public SerializableVector3[]? positions;

    /// <summary>For the group kinds, one a card.</summary>
    public SerializableVector3[]? rotations;

    public float axisRotationDuration = 2;
    public float axisRotationAngle = 30;
    public float axisRotationAnimDelay;

    /// <summary>When false, the cards stand still along the path.</summary>
    public bool needPathAnimPlay = true;
    public float pathAnimDelay;
    public float pathAnimDuration = 5;

    public float spiralIntervalAngle = 15;
    public float spiralCardMoveLength = 10;

    public float moveCardToContainerDelay;
    public float moveCardsToContainersInterval = 0.02f;
    public float moveCardToContainerDuration = 0.05f;

    /// <summary>Whether the record has the points that its kind needs.</summary>
    public bool IsPlayable()
    {
        return animType switch
        {
            CardsCongratulationAnimType.GroupLoopAnim or CardsCongratulationAnimType.GroupSwingAnim => Holds(
                positions,
                CardCount
            ) && Holds(rotations, CardCount),
            CardsCongratulationAnimType.PathAnim
            or CardsCongratulationAnimType.DropDownAnim
            or CardsCongratulationAnimType.ArrowHeart => Holds(positions, 1),
            // An unknown kind is played as a path.
            _ => Enum.IsDefined(animType) || Holds(positions, 1),
        };
    }

    private static bool Holds(SerializableVector3?[]? points, int count) =>
        points?.Length >= count && points.All(point => point is not null);
}
