/*
 * Lets a celebration be laid out by hand, saved as JSON and played back. While nothing plays,
 * OnUpdate turns clicks into children through Place, and the children stay the working copy of the
 * points until Record copies them into animData on saving. Open goes the other way and rebuilds
 * the children from a file. Playback reads a file, not the children, so SaveAnimDataTemporary has
 * to run before DoAnimDemo for the latest points to show. From then until StopAnim, clicks and the
 * wheel are ignored.
 */
using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>
/// Records clicks as a celebration's points. Its children are the way points or cards placed so far, in order; the
/// wheel turns the last of them.
/// </summary>
/// <param name="folder">Where the parameter files are read and written.</param>
public sealed class AnimEditor(string folder, AnimEditorCards editorCards) : Node
{
    public const string TemporaryName = "AnimJsonTemporary";

    private const float WayPointSize = 0.2f;
    private const float LineWidth = 0.03f;
    private const float DegreesPerNotch = 15;

    public bool needClickSpawnPoint = true;
    public bool needDrawLine = true;

    /// <summary>A click places a way point; otherwise a card.</summary>
    public bool isSpawnPoint = true;

    public CardsCongratulationAnimData animData = new();

    public bool IsPlaying { get; private set; }

    private static CardsCongratulationAnimController Controller => CardsCongratulationAnimController.Instance;

    /// <summary>Takes up a file's parameters and points for further work. False when it cannot be read.</summary>
    public bool Open(string fileName)
    {
        if (Read(fileName) is not { } data)
            return false;
        animData = data;
        // Has to be set, like animData, before the loop below: Place picks way point or card by
        // it, and scales a card by animData.
        isSpawnPoint =
            data.animType
                is not (CardsCongratulationAnimType.GroupLoopAnim or CardsCongratulationAnimType.GroupSwingAnim);
        DestroyChildren();
        // Rotations may be missing or fewer than the positions; a point without one is placed at 0
        // degrees.
        foreach (var (i, point) in (data.positions ?? []).Index())
            Place(point.ToVec3()).Rotation = data.rotations?.ElementAtOrDefault(i)?.z ?? 0;
        return true;
    }

    public bool SaveAnimDataToFile(string fileName)
    {
        if (fileName.Length == 0)
            return false;
        Record();
        return FileUtils.SafeWriteAllText(PathOf(fileName), JsonUtils.ToJson(animData, indented: true));
    }

    public bool SaveAnimDataTemporary() => SaveAnimDataToFile(TemporaryName);

    /// <summary>False when the file cannot be read, or lacks the points that its kind needs.</summary>
    public bool ReadAnimDataAndPlay(string fileName)
    {
        // Checked before anything changes, so a refused file leaves the editor as it was.
        if (Read(fileName) is not { } data || !data.IsPlayable())
            return false;
        IsPlaying = true;
        // Way points stay in view during play, but placed cards are hidden.
        ShowPlaced(isSpawnPoint);
        Controller.DoAnim(editorCards.Cards, data);
        return true;
    }

    public bool DoAnimDemo() => ReadAnimDataAndPlay(TemporaryName);

    public void StopAnim()
    {
        IsPlaying = false;
        ShowPlaced(true);
        Controller.StopAnim();
        editorCards.SpawnCards();
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (IsPlaying)
            return;
        // The list pattern fails when nothing is placed yet, so the wheel then does nothing. Three
        // notches turn the last child by 45 degrees.
        if (input.Wheel != 0 && Children is [.., var last])
            last.Rotation += input.Wheel * DegreesPerNotch;
        // A click that ends over a widget places nothing, so pressing a button adds no point
        // beneath it.
        if (needClickSpawnPoint && input.Phase == TouchPhase.Ended && World.Scene.WidgetsAt(input.ScreenPosition) is [])
            Place(input.TablePosition);
    }

    protected override void Draw(Painter painter)
    {
        if (!needDrawLine)
            return;
        using var pen = new SKPaint
        {
            Color = SKColors.Red,
            StrokeWidth = LineWidth,
            IsAntialias = true,
        };
        // Pairs each child with the next, so four points give three lines, and one gives none. Y
        // is negated because it grows downwards on a Skia canvas.
        foreach (var (from, to) in Children.Zip(Children.Skip(1)).Where(pair => pair.First.Active))
            painter.Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, pen);
    }

    private Node Place(Vector2 point)
    {
        if (isSpawnPoint)
            return Add(new Sprite(Effects.Dot) { Size = new(WayPointSize) }).Named("WayPoint").At(point);
        // The count is taken before the card joins the children, so the first is card 0; after a
        // full deck the numbers begin again.
        var card = CardUtillity.CreateDealCard(Children.Count % CardUtillity.DeckSize, faceUp: true, this);
        card.Scale *= animData.scaleSize;
        return card.At(point);
    }

    private void Record()
    {
        // With nothing placed, animData keeps the points it had, and a save writes those again.
        if (Children.Count == 0)
            return;
        animData.positions =
        [
            .. Children.Select(child => new SerializableVector3(child.WorldPosition.X, child.WorldPosition.Y, 0)),
        ];
        // Only z carries the angle, which is also the one part that Open reads back. Both lists
        // follow the order of the children, so that index i means the same point in each.
        animData.rotations = [.. Children.Select(child => new SerializableVector3(0, 0, child.WorldRotation))];
    }

    private void ShowPlaced(bool shown)
    {
        foreach (var child in Children)
            child.Active = shown;
    }

    private CardsCongratulationAnimData? Read(string fileName) =>
        JsonUtils.FormJson(FileUtils.SafeReadAllText(PathOf(fileName)), out CardsCongratulationAnimData? data)
            ? data
            : null;

    private string PathOf(string fileName) => Path.Combine(folder, fileName + ".json");
}
