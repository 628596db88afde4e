namespace Kelmar.Common;

/// <summary>Where a table's collect tub waits and shows, and the end and the last control point of a sign's flight.</summary>
public readonly record struct TubPlaces(Vector2 Hidden, Vector2 Shown, Vector2 Mouth, Vector2 Control)
{
    private const float TubWidth = 1.45f;
    private const float MouthHeight = 0.65f;
    private const float ControlHeight = 1.65f;

    /// <summary>A tub that slides in from the right edge at that height.</summary>
    public static TubPlaces AtRightEdge(GameLayout layout, float y)
    {
        var x = (layout.Size.X - TubWidth) / 2;
        return new(new(x + TubWidth, y), new(x, y), new(x, y + MouthHeight), new(x, y + ControlHeight));
    }
}

/// <summary>An activity's signs on a table: which cards get one, and how they fly to the tub that slides in for them.</summary>
public sealed class Collectibles(CommonGameLayer table) : Node
{
    private const float FlightTime = 1.1f;
    private const float LandedScale = 0.3f;
    private const int PathResolution = 20;
    private const float PopTime = 0.3f;
    private const float OutTime = 2.07f;
    private const float BackTime = 0.22f;

    private TubPlaces _places;
    private Tween? _sequence;

    private bool IsCollecting => this.SendQuery(new NeedRecordCurrencyQuery());

    private ActivityModel Activity => this.GetModel<ActivityModel>();

    public void PlaceTub(TubPlaces tubPlaces)
    {
        _places = tubPlaces;
        table.Tub?.KillTweens();
        table.Tub?.At(_places.Hidden).Shown(true);
    }

    /// <summary>Draws this deal's signs among those positions; none while no activity is collecting.</summary>
    public List<int> GetRandomIndexList(IEnumerable<int> positions)
    {
        if (!IsCollecting)
            return [];
        var shuffled = positions.ToArray();
        World.Random.Shuffle(shuffled);
        return [.. shuffled.Take(Activity.GetThisLevelCanCollectCurrencyCount())];
    }

    /// <summary>A deal's card ids, with its signs drawn among the cards that can carry one.</summary>
    public int[] Signed(string deal, Func<int, bool> canCarry)
    {
        var ids = DealString.ToIds(deal);
        foreach (var position in GetRandomIndexList(Enumerable.Range(0, ids.Length).Where(i => canCarry(ids[i]))))
            ids[position] = CardUtillity.AddCardSignOffset(ids[position]);
        return ids;
    }

    /// <summary>Shows the running activity's sign on a card, if one is still collecting.</summary>
    public void Mark(CommonCard card)
    {
        if (IsCollecting)
            card.UpdateCardSign(Activity.Current.Type);
    }

    /// <summary>Takes the signs off those of the cards that have one, and flies them to the tub.</summary>
    public void Release(IEnumerable<CommonCard> cards)
    {
        foreach (var card in cards.Where(card => card.HasSign).ToList())
        {
            var picture = new Sprite { Name = "FlyingSign", Picture = card.CardView.Sign.Picture };
            var sign = Add(new Node());
            ResLoad.Instantiate<Node>(PrefabRes.LIGHT_VFX, sign);
            sign.Add(picture);
            sign.WorldPosition = card.CardView.Sign.WorldPosition;
            // By height, since a card in the middle of a flip has no width.
            sign.Scaled(card.CardView.Sign.WorldScale.Y);
            card.UpdateCardSign(StandActType.Unknown);

            this.SendEvent<CollectTubPopEvent>();
            sign.ScaleTo(LandedScale, FlightTime);
            sign.FollowPath(FlightFrom(sign.Position), FlightTime).OnComplete(() => Land(sign));
        }
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<CollectTubPopEvent>(OnCollectPop);
        this.RegisterEvent<CollectTubBackEvent>(OnCollectBack);
    }

    // The tub outlives the table, and must not be left standing on the screen.
    protected override void OnDestroy() => PlaceTub(_places);

    [Prefab(PrefabRes.LIGHT_VFX)]
    private static PixelSpace Trail() =>
        new(
            new Emitter("common/texture/fx/sparkle.png")
            {
                Rate = 60,
                Trails = true,
                Speed = (5, 40),
                Size = (16, 34),
                Life = (0.3f, 0.5f),
                Colors = [Color.White, Color.Hex(0xffe066)],
            }
        );

    // A cubic curve whose first control point is its start.
    private IEnumerable<Vector2> FlightFrom(Vector2 start) =>
        from point in Enumerable.Range(1, PathResolution)
        let t = (float)point / PathResolution
        select start + 3 * (1 - t) * t * t * (_places.Control - start) + t * t * t * (_places.Mouth - start);

    private void Land(Node sign)
    {
        var light = UIHub.OpenPanel(
            PrefabRes.ACT_COLLECT_TUB_LIGHT,
            UILevel.AnimationUnder,
            PanelOpenAction.Normal,
            openAudio: false,
            closeAudio: false
        );
        (light as ActCollectTubLight)?.ShowLight(LocalToScreen(_places.Mouth));
        AudioHub.PlaySound(AudioRes.ACT_CURRENCY_FLY_TO_BOX);
        sign.Destroy();
    }

    private void OnCollectPop()
    {
        if (table.Tub is not { } tub)
            return;
        _sequence?.Kill();
        _sequence = Tween
            .Sequence(this)
            .Append(tub.MoveXTo(_places.Shown.X, PopTime))
            .AppendInterval(OutTime - PopTime)
            .InsertCallback(FlightTime, tub.DoCollectAnim)
            .OnComplete(() => this.SendEvent<CollectTubBackEvent>());
    }

    private void OnCollectBack()
    {
        if (table.Tub is not { } tub)
            return;
        tub.FinishTweens();
        tub.MoveXTo(_places.Hidden.X, BackTime).OnComplete(tub.HideTubNew);
    }
}
