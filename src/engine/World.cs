using System.Collections.Concurrent;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// One run of the game: its scene, clock, random source, store and every singleton. Dropping it is a clean restart.
/// </summary>
public sealed class World : IDisposable
{
    /// <summary>Nodes that poll in their update hook are stepped at least this often.</summary>
    private const double LongestRest = 0.5;

    /// <summary>
    /// Steps since the last drawing, none of which left anything to draw, after which what moves in every frame is
    /// stepped on the beats of the slow motions instead (see <see cref="Rig.SlowPoses"/>): while all that it changes is
    /// hidden, as the sea is under the shop, or moves too little to be seen, a frame at the display's rate would wake
    /// the game only to find nothing to show. A step that draws anything brings back the display's rate.
    /// </summary>
    private const int UnseenSteps = 1;

    /// <summary>
    /// Past these, what moves is drawn again with everything else: the rectangles around it would hold most of the
    /// screen anyway, and finding them would cost more than it saves. A garden's plants, figures and pollen, some fifty
    /// parts that sway on the same beats, stay well within.
    /// </summary>
    private const int MostMoving = 128;
    private const int MostNodesMoving = 48;

    /// <summary>Separate rectangles that changed; more are merged into the nearest.</summary>
    internal const int MostAreas = 16;

    /// <summary>As many pieces as a changed area is cut into around what hides the middle of it.</summary>
    private const int MostPieces = 4;

    private static readonly Rect OnScreen = Rect.Around(Vector2.Zero, Design.Size);

    /// <summary>
    /// Of a pixel of the window: while things go on moving by less than this since they were last drawn, the picture
    /// waits for them to add up to more. A slow sway is then drawn a few times a second instead of sixty.
    /// </summary>
    private const float LeastSeenMove = 0.5f;

    /// <summary>About one step of a colour channel.</summary>
    private const float LeastSeenFade = 1.5f / 255;

    [ThreadStatic]
    private static World? _current;

    private readonly Dictionary<Type, object> _services = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly PointerRouter _pointer;
    private readonly Painter _painter = new();
    private double _wakeAt;

    /// <summary>When a motion shows its next pose: see <see cref="PoseIn"/>.</summary>
    private double _poseAt;

    /// <summary>The step after which the screen was last drawn.</summary>
    private long _drawnFrame;
    private bool _hasChanges = true;
    private bool _changedThisFrame;

    /// <summary>
    /// Something changed in this step that may change again in the next without asking for it, as what an update hook
    /// moves: not a pose of a motion that says when it next changes. Then the next step comes a frame later, unless
    /// nothing of it showed (see <see cref="UnseenSteps"/>).
    /// </summary>
    private bool _changedUnasked;

    /// <summary>Within the pose of a motion on its own slow beats: what changes then waits for its next beat.</summary>
    private bool _posingOnBeats;

    /// <summary>
    /// Something that may change again in the next frame, unasked or posed at the display's rate, changed in this step
    /// where it can be seen. Where all such changes lay hidden, a step that draws the rest is as one that drew nothing
    /// of them (see <see cref="UnseenSteps"/>): the shop's twinkles, drawn on their beats, do not step the fish that
    /// swim under it at the display's rate.
    /// </summary>
    private bool _shownInEveryFrame;

    /// <summary>What changes now may change again in the next frame without being asked.</summary>
    private bool InEveryFrame => !_posingOnBeats;
    private bool _changedAll = true;

    /// <summary>Something changed since the last drawing that is more than a small move.</summary>
    private bool _mustDraw = true;

    private bool _movedThisFrame;

    /// <summary>Window pixels to a design pixel, in the last drawing.</summary>
    private float _pixelScale = 1;
    private readonly Rect[] _changedAreas = new Rect[MostAreas];

    /// <summary>For each changed area, the node that holds all whose change it shows; null where that is not known.</summary>
    private readonly Node?[] _changedBy = new Node?[MostAreas];
    private int _changedAreaCount;
    private readonly List<Node> _moving = [];

    /// <summary>Counts the times <see cref="_moving"/> was emptied: a node is on it when put there in this round.</summary>
    private long _movingRound = 1;

    /// <summary>The nodes that moved since the last drawing, as they were drawn.</summary>
    private readonly List<Moved> _drawnPoses = [];
    private bool _disposed;

    /// <param name="store">Left out, it is prefs.db in the host's data folder.</param>
    public World(IHost host, Store? store = null)
    {
        Host = host;
        MakeCurrent();
        Random = new Random(host.Seed);
        Store = store ?? Store.Open(Path.Combine(host.DataFolder, "prefs.db"));
        Tweens = new TweenRunner(this);
        Routines = new RoutineRunner(this);
        Scene = new Scene();
        Scene.Open();
        _pointer = new PointerRouter(this);
    }

    /// <summary>Raised with true when the window is minimised, and with false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The world that this thread is running.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world runs on this thread.");

    public static World? CurrentOrNone => _current;

    public IHost Host { get; }
    public Scene Scene { get; }
    public Store Store { get; }
    public Random Random { get; }
    public TweenRunner Tweens { get; }
    public RoutineRunner Routines { get; }
    public Input Input { get; } = new();
    public Mixer Mixer { get; } = new();
    public Fonts Fonts { get; } = new();

    /// <summary>Finds a picture by its asset path. The game supplies it at start-up.</summary>
    public Func<string, Picture?> Pictures { get; set; } = _ => null;

    /// <summary>The local date and time.</summary>
    public DateTime Now => Host.Now.DateTime;

    /// <summary>Seconds of game time; it stands still while the world is paused.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }
    public long Frame { get; private set; }

    /// <summary>How many pictures of the screen have been drawn: a change is noted by the one in which it first shows.</summary>
    internal long Drawings { get; private set; }
    public bool Paused { get; private set; }

    /// <summary>
    /// Something visible changed since the last <see cref="Draw"/>: anything but a move, or a move that has come to
    /// rest, or one that has gone far enough to be seen. What changed only off the screen is not visible.
    /// </summary>
    public bool NeedsDraw => HasChanges && (_mustDraw || !_movedThisFrame || MovedVisibly());

    /// <summary>Anything changed on the screen since the last <see cref="Draw"/>, however little.</summary>
    public bool HasChanges
    {
        get
        {
            SettleMoving();
            return _hasChanges;
        }
    }

    /// <summary>Counts the changes that are not moves, any of which a kept picture may show.</summary>
    internal int ContentChanges { get; private set; }

    /// <summary>Whether anything at all may have changed since the last <see cref="Draw"/>.</summary>
    public bool ChangedAll
    {
        get
        {
            SettleMoving();
            return _changedAll;
        }
    }

    /// <summary>
    /// In screen space, a few rectangles that hold all that changed since the last <see cref="Draw"/>; none when
    /// <see cref="ChangedAll"/>.
    /// </summary>
    public ReadOnlySpan<Rect> ChangedAreas =>
        ChangedAll ? default : new ReadOnlySpan<Rect>(_changedAreas, 0, _changedAreaCount);

    /// <summary>
    /// For each of <see cref="ChangedAreas"/>, the node that holds all whose change it shows; null where that is not
    /// known.
    /// </summary>
    public ReadOnlySpan<Node?> ChangedBy =>
        ChangedAll ? default : new ReadOnlySpan<Node?>(_changedBy, 0, _changedAreaCount);

    /// <summary>
    /// Seconds the host may sleep, if no input comes, before the next step is due. A change that a motion made on its
    /// own beat waits for the motion's next pose, unless it was too small to be drawn yet: a step without a move
    /// draws it, as where the motion has come to rest. Once a step has drawn nothing (see <see cref="UnseenSteps"/>), or
    /// nothing of what may change in every frame, what moves waits for the next beat of the slow motions; what is due
    /// at a time of its own, a routine, a tween's call or a wake, comes when it is due.
    /// </summary>
    public double RestTime
    {
        get
        {
            if (!_posted.IsEmpty || Input.IsDown)
                return 0;
            var poses =
                _changedUnasked || (_changedThisFrame && _hasChanges) ? 0 : Math.Min(Tweens.PoseRest, _poseAt - Time);
            if (!NeedsDraw && (Frame - _drawnFrame >= UnseenSteps || !_shownInEveryFrame))
                poses = Math.Max(poses, Beats.Until(this, Rig.SlowPoses));
            var due = Math.Min(Math.Min(Tweens.EventRest, Routines.RestTime), _wakeAt - Time);
            return Math.Clamp(Math.Min(poses, due), 0, LongestRest);
        }
    }

    public void MakeCurrent() => _current = this;

    /// <summary>This world's one instance of a class, made on first use. A node is also put into the scene.</summary>
    public T Get<T>()
        where T : class
    {
        if (_services.TryGetValue(typeof(T), out var known))
            return (T)known;
        var made = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        _services[typeof(T)] = made;
        if (made is Node { Parent: null } node)
            Scene.Services.Add(node);
        return made;
    }

    public T? Find<T>()
        where T : class => _services.GetValueOrDefault(typeof(T)) as T;

    public void Set<T>(T service)
        where T : class => _services[typeof(T)] = service;

    public void Remove<T>() => _services.Remove(typeof(T));

    /// <summary>Runs an action in the next frame. The only member that other threads may call.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        Host.Wake();
    }

    /// <summary>Runs a callback; if it throws, the host hears of it and the caller goes on.</summary>
    public void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception fault)
        {
            Host.OnFault(fault);
        }
    }

    public void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception fault)
        {
            Host.OnFault(fault);
        }
    }

    /// <summary>For update hooks that count time: asks for a step no later than this. Holds for one frame.</summary>
    public void WakeIn(double seconds) => _wakeAt = Math.Min(_wakeAt, Time + seconds);

    /// <summary>
    /// Asks for a step in which a motion shows its next pose, as <see cref="WakeIn"/> does; but while its poses show
    /// nothing, hidden or too small a move to be seen, it waits for the beat of the slow motions (see
    /// <see cref="RestTime"/>).
    /// </summary>
    internal void PoseIn(double seconds) => _poseAt = Math.Min(_poseAt, Time + seconds);

    /// <summary>
    /// Begins a pose of a motion that says for itself when it next changes, as a tween or a figure posed on the beats
    /// does: what the pose changes asks for no step of its own. See <see cref="EndPose"/>.
    /// </summary>
    /// <param name="perSecond">How often the motion shows a pose; 0 for every frame.</param>
    internal (bool Unasked, bool OnBeats) BeginPose(float perSecond)
    {
        var begun = (_changedUnasked, _posingOnBeats);
        _posingOnBeats = perSecond > 0;
        return begun;
    }

    /// <param name="begun">What <see cref="BeginPose"/> gave.</param>
    internal void EndPose((bool Unasked, bool OnBeats) begun) => (_changedUnasked, _posingOnBeats) = begun;

    public void Invalidate()
    {
        ContentChanges++;
        DrawAll();
    }

    /// <summary>
    /// Asks for a new picture of the whole screen, where all that changed lies within the node, as when it gains or
    /// loses a child: only the kept pictures that hold it no longer show it as it is. Opening a panel would otherwise
    /// draw every kept picture of the hall behind it again. Within a widget that clips, only its rectangle is drawn.
    /// </summary>
    /// <param name="inChildren">Whether all that changed lies among the node's children, which it may clip.</param>
    internal void InvalidateWithin(Node node, bool inChildren = false)
    {
        MarkKeepersStale(node);
        if (ClipAround(inChildren ? node : node.Parent) is { } clip)
            Invalidate(clip.ScreenBounds, clip);
        else
            DrawAll();
    }

    /// <summary>The nearest widget from this node up that clips what it holds: nothing within it draws elsewhere.</summary>
    private static Widget? ClipAround(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node is Widget { ClipsChildren: true } clip)
                return clip;
        }
        return null;
    }

    /// <summary>
    /// Around the pixels of the node and of all it holds, or where they cannot be told, or are too many, the
    /// rectangle of a widget that clips them.
    /// </summary>
    /// <param name="toScreen">The node's <see cref="Node.ScreenMatrix"/>.</param>
    private static (Rect Ink, Node By)? InkOrClip(Node node, in Matrix3x2 toScreen)
    {
        var budget = MostNodesMoving;
        if (node.InkOfAll(ref budget, toScreen) is { } ink)
            return (ink, node);
        return ClipAround(node.Parent) is { } clip ? (clip.ScreenBounds, clip) : null;
    }

    private void DrawAll()
    {
        _hasChanges = _mustDraw = _changedThisFrame = _changedUnasked = _changedAll = true;
        _shownInEveryFrame |= InEveryFrame;
        StopAllMoving();
        _drawnPoses.Clear();
    }

    /// <summary>
    /// Asks for a new picture in which nothing outside this area of screen space differs, where only what the node
    /// draws itself has changed.
    /// </summary>
    public void Invalidate(Rect area, Node changed)
    {
        // Only the kept pictures that hold the node show it: one elsewhere stays as it is.
        MarkKeepersStale(changed);
        _painter.Redrawn(changed);
        _changedThisFrame = _changedUnasked = _mustDraw = true;
        if (!_changedAll)
            AddChangedArea(area, changed, InEveryFrame);
        else
            _shownInEveryFrame |= InEveryFrame;
    }

    /// <summary>The kept pictures of the node and of all that hold it no longer show them as they are.</summary>
    private void MarkKeepersStale(Node? node)
    {
        for (var holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder.KeepsAnyPicture || holder.KeepsLayer)
                holder.KeptPictureStale = true;
            if (holder.Still is { } still)
                (still.Stale, still.ChangedIn) = (true, Drawings);
        }
    }

    /// <summary>
    /// A node comes into sight, added or switched on: its pixels where it stands once the frame's updates are done, and
    /// no others. A hint's copy of a card, or a bubble, would otherwise draw the whole table again.
    /// </summary>
    internal void Coming(Node node)
    {
        _changedThisFrame = _changedUnasked = _mustDraw = true;
        MarkKeepersStale(node.Parent);
        _painter.Redrawn(node);
        if (_changedAll)
            _shownInEveryFrame |= InEveryFrame;
        else if (MovingHolder(node) is { } holder)
            holder.MovesInEveryFrame |= InEveryFrame;
        else if (_moving.Count >= MostMoving)
            DrawAll();
        else
            StartMoving(node);
    }

    /// <summary>
    /// A node's pose is about to change: the pixels of the node and of all it holds, where they are now and where they
    /// will be, and no others.
    /// </summary>
    internal void Moving(Node node)
    {
        _changedThisFrame = _changedUnasked = _movedThisFrame = true;
        MarkKeepersStale(node.Parent);
        if (_changedAll)
        {
            _shownInEveryFrame |= InEveryFrame;
            return;
        }
        var budget = MostNodesMoving;
        if (MovingHolder(node) is { } holder)
        {
            holder.MovesInEveryFrame |= InEveryFrame;
            // Where it is, its holder tells; but it may move on its own far enough to be seen while its holder creeps.
            if (!WasDrawnAsIs(node) && node.InkOfAll(ref budget, measured: true) is { } within)
                _drawnPoses.Add(new Moved(node, within, node.ScreenMatrix, node.Alpha, node.Grey));
            return;
        }
        if (_moving.Count >= MostMoving)
        {
            DrawAll();
            return;
        }
        // Where it is and how a move of it is measured, where that is not noted yet, are found in one walk, as its
        // pose stands for both.
        var (standing, measures) = (node.ScreenMatrix, !WasDrawnAsIs(node));
        var (ink, upright) = (default(Rect), default(Rect));
        var found = measures && node.InksOfAll(ref budget, standing, out ink, out upright);
        Node by = node;
        if (!found)
        {
            if (InkOrClip(node, standing) is not var (clipped, clip))
            {
                DrawAll();
                return;
            }
            (ink, by) = (clipped, clip);
        }
        AddChangedArea(ink, by, InEveryFrame);
        StartMoving(node);
        if (!measures)
            return;
        if (!found)
        {
            budget = MostNodesMoving;
            // Where it cannot be told whether the move is seen, it is drawn.
            if (node.InkOfAll(ref budget, measured: true) is not { } measured)
            {
                _mustDraw = true;
                return;
            }
            upright = measured;
        }
        _drawnPoses.Add(new Moved(node, upright, standing, node.Alpha, node.Grey));
    }

    /// <summary>The node, or a node that holds it, known to be moving: where it was is known already.</summary>
    private Node? MovingHolder(Node node)
    {
        for (var holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder.MovingRound == _movingRound)
                return holder;
        }
        return null;
    }

    /// <summary>Notes a node that is not known to be moving among those that are.</summary>
    private void StartMoving(Node node)
    {
        var inEveryFrame = InEveryFrame;
        // What it holds is found where it is now, with it; a node that holds nothing holds none of them.
        if (node.Children.Count > 0)
        {
            for (var i = _moving.Count - 1; i >= 0; i--)
            {
                if (_moving[i].IsWithin(node))
                {
                    inEveryFrame |= _moving[i].MovesInEveryFrame;
                    _moving[i].MovingRound = 0;
                    _moving.RemoveAt(i);
                }
            }
        }
        node.MovingRound = _movingRound;
        node.MovesInEveryFrame = inEveryFrame;
        _moving.Add(node);
    }

    private void StopAllMoving()
    {
        _moving.Clear();
        _movingRound++;
    }

    /// <summary>Where the nodes that moved were is known; where they are now is found once they have done moving.</summary>
    private void SettleMoving()
    {
        var (holder, standing) = ((Node?)null, Matrix3x2.Identity);
        foreach (var node in _moving)
        {
            if (_changedAll)
                break;
            if (!node.ActiveInHierarchy)
                continue;
            // Nothing moves while this looks: the parts of a figure find where their holder stands once.
            if (node.Parent is { } parent && parent != holder)
                (holder, standing) = (parent, parent.ScreenMatrix);
            if (InkOrClip(node, node.Parent is null ? node.LocalMatrix : node.LocalMatrix * standing) is var (ink, by))
                AddChangedArea(ink, by, node.MovesInEveryFrame);
            else
                (_changedAll, _hasChanges, _shownInEveryFrame) = (
                    true,
                    true,
                    _shownInEveryFrame || node.MovesInEveryFrame
                );
        }
        StopAllMoving();
    }

    /// <summary>Whether the node's pose at the last drawing is noted already.</summary>
    private bool WasDrawnAsIs(Node node)
    {
        foreach (var moved in _drawnPoses)
        {
            if (moved.Node == node)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a node whose pixels lie within <paramref name="ink"/>, on the screen, standing as
    /// <paramref name="before"/>, would move any of them far enough to be seen by standing as <paramref name="after"/>;
    /// both take its space to the screen.
    /// </summary>
    internal bool MovesVisibly(Rect ink, Matrix3x2 before, Matrix3x2 after) =>
        Moved.Moves(ink, before, after, LeastSeenMove / _pixelScale);

    /// <inheritdoc cref="StillSmoothing.Laid"/>
    internal int LaidStill => _painter.LaidStill;

    /// <inheritdoc cref="Backdrop.CopiesMade"/>
    internal int BackdropCopiesMade => _painter.BackdropCopiesMade;

    /// <inheritdoc cref="KeptPictures.Made"/>
    internal int PicturesKept => _painter.PicturesKept;

    /// <summary>Whether a change of alpha from one to the other is a step of colour or more.</summary>
    internal static bool FadesVisibly(float before, float after) => MathF.Abs(after - before) >= LeastSeenFade;

    private bool MovedVisibly()
    {
        foreach (var moved in _drawnPoses)
        {
            if (moved.IsSeen(_pixelScale))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Keeps apart what lies apart, so that two small things far from each other are not one large one, and joins what
    /// overlaps so much that the two together cover no more: a thing where it was and where it is, a figure and its
    /// parts. What changed wholly off the screen is kept, but asks for no picture.
    /// </summary>
    /// <param name="by">The node whose change, with all it holds, the area shows.</param>
    /// <param name="inEveryFrame">Whether what changed may change again in the next frame without being asked.</param>
    private void AddChangedArea(Rect area, Node by, bool inEveryFrame)
    {
        if (IsUnseen(by))
            return;
        var known = OutsideLayers(by);
        // Behind what hid it when last drawn, it shows nowhere; whatever uncovers it changes where it lies. A layer
        // that holds it is drawn again there first.
        if (_painter.Hides(area, by))
        {
            if (known is null)
                OweLayers(by, area);
            return;
        }
        // Where something opaque in front lies across it, only the pieces around it are drawn.
        Span<Rect> pieces = stackalloc Rect[MostPieces];
        var count = _painter.Uncovered(area, by, pieces, inLayer: known is null);
        if (count > 0 && known is null)
            OweLayers(by, area);
        if (count == 0)
            AddArea(area, known, inEveryFrame);
        foreach (var piece in pieces[..count])
            AddArea(piece, known, inEveryFrame);
    }

    /// <summary>Adds an area to those that changed, apart from them or joined to the nearest.</summary>
    private void AddArea(Rect area, Node? known, bool inEveryFrame)
    {
        if (!_hasChanges)
            _changedAreaCount = 0;
        if (area.Overlaps(OnScreen))
            (_hasChanges, _shownInEveryFrame) = (true, _shownInEveryFrame || inEveryFrame);
        var (nearest, least) = (-1, float.PositiveInfinity);
        for (var i = 0; i < _changedAreaCount; i++)
        {
            var grown = SizeOf(_changedAreas[i].Union(area)) - SizeOf(_changedAreas[i]);
            if (grown < least)
                (nearest, least) = (i, grown);
        }
        // Joined, they cover no more than the two apart.
        if (_changedAreaCount < MostAreas && (nearest < 0 || least > SizeOf(area)))
        {
            (_changedAreas[_changedAreaCount], _changedBy[_changedAreaCount++]) = (area, known);
            return;
        }
        var joined = _changedAreas[nearest] = _changedAreas[nearest].Union(area);
        _changedBy[nearest] = Node.Holding(_changedBy[nearest], known);
        // What the joined one now holds, a figure's parts say, need not be kept apart.
        for (var i = _changedAreaCount - 1; i >= 0; i--)
        {
            if (i != nearest && joined.Union(_changedAreas[i]) == joined)
            {
                _changedBy[nearest] = Node.Holding(_changedBy[nearest], _changedBy[i]);
                --_changedAreaCount;
                (_changedAreas[i], _changedBy[i]) = (_changedAreas[_changedAreaCount], _changedBy[_changedAreaCount]);
                if (_changedAreaCount == nearest)
                    nearest = i;
            }
        }

        static float SizeOf(Rect rect) => rect.Width * rect.Height;
    }

    /// <summary>
    /// Whether the node is drawn as nothing: faded out or flattened, with what holds it. Whatever brings it back into
    /// sight is a change of that, and draws it where it then is.
    /// </summary>
    private static bool IsUnseen(Node node)
    {
        var alpha = 1f;
        for (Node? holder = node; holder is not null; holder = holder.Parent)
        {
            alpha *= Math.Min(holder.Alpha, 1);
            if (holder.ShowsNothingAt(alpha))
                return true;
        }
        return false;
    }

    private static void OweLayers(Node node, Rect area)
    {
        for (Node? holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder.KeepsLayer)
                holder.HiddenChanges = holder.HiddenChanges is { } owed ? owed.Union(area) : area;
        }
    }

    /// <summary>
    /// The node, unless a layer holds it: a layer is drawn again only where the screen is, so nothing of what changes in
    /// it may be left undrawn, though hidden now.
    /// </summary>
    private static Node? OutsideLayers(Node node)
    {
        for (Node? holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder.KeepsLayer)
                return null;
        }
        return node;
    }

    public void SetPaused(bool paused)
    {
        if (Paused == paused)
            return;
        MakeCurrent();
        Paused = paused;
        Guard(PauseChanged, paused);
        Store.Commit();
        Invalidate();
    }

    /// <summary>Tells the listeners of a pause while the world runs on: something in the scene has taken it over.</summary>
    public void AnnouncePause(bool paused) => Guard(PauseChanged, paused);

    public void Step(float dt, InputQueue input)
    {
        if (Paused)
            return;
        MakeCurrent();
        Frame++;
        Time += DeltaTime = dt;
        _wakeAt = _poseAt = double.PositiveInfinity;
        _changedThisFrame = _changedUnasked = _movedThisFrame = _shownInEveryFrame = _posingOnBeats = false;

        // Time passes first, so that whatever this frame's input starts begins at its beginning.
        Tweens.Update(dt);
        Routines.Update();
        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var action); waiting--)
            Guard(action);
        Input.Take(input);
        _pointer.Dispatch();
        Scene.Update();
        Routines.EndFrame();
        Scene.RunStartHooks();
        Store.Commit();
    }

    /// <summary>
    /// Draws the whole screen as a window that keeps no picture would, and leaves the pictures kept and what changed
    /// since the last drawing as they are: what a window shows must look the same.
    /// </summary>
    public void DrawAfresh(SKCanvas canvas)
    {
        MakeCurrent();
        _painter.PaintAfresh(canvas, Scene, Time);
    }

    /// <summary>Draws 720 x 1280 design pixels from the origin of the canvas, through its present matrix.</summary>
    public void Draw(SKCanvas canvas) => Draw(canvas, whole: true);

    /// <summary>
    /// Draws the screen, or when the canvas still holds the last picture and <paramref name="whole"/> is false, only
    /// what changed since. Answers the rectangles of the canvas's pixels that were drawn, or none when all were; all lie
    /// on the canvas, and some may be empty.
    /// </summary>
    /// <param name="eachAreaApart">
    /// Draws the scene once for each rectangle, clipped to it alone, for a canvas that would spend on all that lies
    /// between them under one clip; those that lie close are joined first.
    /// </param>
    public ReadOnlySpan<SKRectI> Draw(SKCanvas canvas, bool whole, bool eachAreaApart = false)
    {
        MakeCurrent();
        var areas = whole ? default : ChangedAreas;
        if (eachAreaApart && areas.Length > 1)
        {
            var slack = AreasApart.Slack / (_pixelScale * _pixelScale);
            areas = areas[..AreasApart.Join(_changedAreas.AsSpan(0, areas.Length), _changedBy, slack)];
        }
        // Drawn whole, what moved stands where it was drawn: where it was before is no longer to be drawn again.
        if (whole)
            StopAllMoving();
        var by = new ReadOnlySpan<Node?>(_changedBy, 0, areas.Length);
        var drawn = _painter.Paint(canvas, Scene, areas, by, eachAreaApart, Time, ContentChanges, Drawings++);
        _hasChanges = _mustDraw = _changedAll = false;
        _drawnFrame = Frame;
        _changedAreaCount = 0;
        _drawnPoses.Clear();
        foreach (var (area, node) in _painter.Owed)
            Invalidate(area, node);
        _painter.Owed.Clear();
        var matrix = canvas.TotalMatrix;
        _pixelScale = MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        return drawn;
    }

    /// <summary>
    /// Draws a part of the rehearsal: one of each kind of drawing that the widgets do, for a graphics card to build its
    /// programs for them before they are needed. The canvas is set as the screen's is, and its centre stands for the
    /// screen's; nothing of the scene changes.
    /// </summary>
    /// <returns>False when there is no such part: the rehearsal is over.</returns>
    public bool Rehearse(SKCanvas canvas, int part)
    {
        if (part >= Rehearsal.Count)
            return false;
        MakeCurrent();
        var kinds = Rehearsal.Build(part);
        try
        {
            _painter.PaintApart(canvas, kinds);
        }
        finally
        {
            kinds.Destroy();
        }
        return true;
    }

    /// <summary>
    /// Starts decoding, on other threads, the pictures that a part of the scene will draw, so that its first frame finds
    /// them ready. For a screen that has just been built: its first frame then waits only for what is not done yet. One
    /// built to be placed in a later frame is taken as if it stood at the root.
    /// </summary>
    public void DecodeAhead(Node node)
    {
        MakeCurrent();
        _painter.DecodeAhead(node);
    }

    /// <summary>Saves and lets go of everything. No destroy hook runs: the game is not being played any more.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        MakeCurrent();
        foreach (var service in _services.Values.OfType<IDisposable>().ToArray())
            Guard(service.Dispose);
        Store.Dispose();
        Mixer.StopAll();
        _painter.Dispose();
        Fonts.Dispose();
        _current = null;
    }

    /// <summary>A node that moved since the last drawing, as it was then: what it covered, and how it stood.</summary>
    private readonly record struct Moved(Node Node, Rect Ink, Matrix3x2 Matrix, float Alpha, bool Grey)
    {
        /// <summary>Whether any pixel of it has gone so far, or changed so much, that it shows.</summary>
        public bool IsSeen(float pixelScale)
        {
            if (!Node.ActiveInHierarchy || Node.Grey != Grey || FadesVisibly(Alpha, Node.Alpha))
                return true;
            return Moves(Ink, Matrix, Node.ScreenMatrix, LeastSeenMove / pixelScale);
        }

        /// <summary>Whether a corner of the ink, on the screen, goes as far as <paramref name="least"/>.</summary>
        public static bool Moves(Rect ink, Matrix3x2 before, Matrix3x2 after, float least)
        {
            if (!Matrix3x2.Invert(before, out var inverse))
                return true;
            var change = inverse * after;
            foreach (
                var corner in (ReadOnlySpan<Vector2>)
                    [ink.Min, ink.Max, new(ink.Left, ink.Top), new(ink.Right, ink.Bottom)]
            )
            {
                if (Vector2.Distance(Vector2.Transform(corner, change), corner) >= least)
                    return true;
            }
            return false;
        }
    }
}
