namespace Kelmar.Common;

/// <summary>
/// Turns the currency held into pieces, all at once, and then shows it at leisure: the pieces land one by one, a light
/// flies from each to the bar, the bar counts up, and a box or the completion follows.
/// </summary>
public sealed class JigsawPlacing(JigsawPanel panel, JigsawBoard board, JigsawProgressBar bar) : Node
{
    /// <summary>By then the preview of the picture has been covered.</summary>
    private const float FirstPieceAt = 2.3f;

    private const float PieceInterval = 0.1f;
    private const float LightTime = 1;
    private const float LightEndScale = 0.3f;
    private const float LightLingers = 0.3f;
    private const float CompletionTime = 1.75f;

    private readonly List<JigsawFrag> waitFlyLightFrag = [];

    /// <summary>The pieces whose light has not reached the bar yet.</summary>
    private int inSettingFragCount;

    private JigsawModel Jigsaw => this.GetModel<JigsawModel>();

    private bool CanPlace => this.GetModel<ActivityModel>().CurrencyCount.Value > 0 && !Jigsaw.IsCurJigsawFullFill();

    public void LoopCheckSetFrag()
    {
        if (!CanPlace)
        {
            this.SendCommand<CheckOpenJigsawCommand>();
            return;
        }
        var delay = 0f;
        for (; CanPlace; inSettingFragCount++)
            this.SendCommand(new SetOneUnusedFragCommand(delay = FirstPieceAt + PieceInterval * inSettingFragCount));
        panel.TempBlockClick(delay + LightTime);
        After(delay, () => waitFlyLightFrag.ForEach(ShowFlyLight));
        var (edition, placed) = (Jigsaw.GetCurJigsawConfigData().Seq, Jigsaw.GetCurJigsawProgress());
        this.SendCommand(new ReportActivityEventCommand(ACTIVITY_EVENT_TYPE.doActive, edition, placed, extra3: 1));
    }

    protected override void OnCreate() =>
        this.RegisterEvent<JigsawSetFragEvent>(e =>
        {
            foreach (var frag in e.allSetFrag.Select(index => board[index]))
            {
                waitFlyLightFrag.Add(frag);
                board.Set(frag, e.showDelay);
            }
        });

    private void ShowFlyLight(JigsawFrag frag)
    {
        var light = ResLoad.Instantiate<FlyLight>(PrefabRes.COMMON_FLY_EFFECT, this)!;
        var (start, end) = (frag.Art.ScreenPosition, bar.FragIcon.ScreenPosition);
        var sixth = (start - end) / 6;
        var (column, row) = JigsawFunc.GetFragGridPosByFragIndex(frag.fragIndex);
        // From beyond the diagonal a light rises first; from before it, it goes across first.
        var (first, second) =
            column + row >= JigsawFunc.Columns - 1
                ? (new Vector2(5, 2), new Vector2(4, 1))
                : (new Vector2(2, 5), new Vector2(1, 4));
        var leads = frag == waitFlyLightFrag[0];
        var flight = new PropFlyParam
        {
            Obj = light,
            doNotDealObj = true,
            IsPop = false,
            IsOn = true,
            Start = start,
            End = end,
            Pos1 = end + first * sixth,
            Pos2 = end + second * sixth,
            FlyTime = LightTime,
            EndScale = LightEndScale,
            showEndEffect = leads,
            IsHaveSound = leads,
            Callback = () => OnLightLanded(light),
        };
        this.SendEvent(new PropFlyEvent(flight));
    }

    private void OnLightLanded(Node light)
    {
        light.After(LightLingers, light.Destroy);
        if (Destroyed)
            return;
        inSettingFragCount--;
        panel.TempBlockClick(JigsawProgressBar.CountTime);
        bar.CountTo(Jigsaw.GetCurJigsawProgress(), OnCounted);
    }

    private void OnCounted()
    {
        if (inSettingFragCount > 0)
            return;
        if (Jigsaw.IsCurJigsawFullFill())
        {
            board.ShowCompletion();
            panel.TempBlockClick(CompletionTime);
            After(CompletionTime, this.SendCommand<CheckOpenJigsawCommand>);
        }
        else
            this.SendCommand<CheckOpenJigsawCommand>();
        this.SendCommand<ShowActHelpOnceCommand>();
    }
}
