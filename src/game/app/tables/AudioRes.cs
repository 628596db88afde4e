/*
 * Gives each sound a constant, so that callers need not spell out asset paths. Most constants are
 * finished paths, but GAME_RECOVER and its FreeCell alias are patterns that need a step filled in
 * first. Some constants only repeat another one, so changing the path of the first changes the
 * sound of both.
 */
namespace Kelmar.Common;

/// <summary>The asset path of every sound.</summary>
public static class AudioRes
{
    /// <summary>
    /// The number of steps, not the last step: the scale runs from game_recover_0.mp3 to
    /// game_recover_9.mp3. Nothing here limits a step, so the caller must keep it in range, and a
    /// higher count needs more sound files.
    /// </summary>
    public const int RecoverSteps = 10;

    /// <summary>
    /// Taken from UIPanel, so the path is changed there. UIPanel.OpenSound must stay a constant for
    /// this line to compile.
    /// </summary>
    public const string PANEL_OPEN = UIPanel.OpenSound;
    public const string PANEL_CLOSE = UIPanel.CloseSound;
    public const string TOGGLE_CLICK = "common/sound/toggle_click.mp3";
    public const string GAME_UNDO = "common/sound/game_undo.mp3";
    public const string DAILY_SUCCEED = "common/sound/klondike_daily.mp3";
    public const string GAME_VECTORY = "common/sound/game_vectory.mp3";
    public const string GAME_DEAL = "common/sound/klondike_deal.mp3";
    public const string GAME_HINT = "common/sound/game_hint.mp3";
    public const string CARD_SHAKE = "common/sound/card_shake.mp3";
    public const string GAME_OPEN_CARD = "common/sound/game_open_card.mp3";
    public const string COMMON_SELECT = "common/sound/common_select.mp3";
    public const string BTN_CLICK = "common/sound/btn_click.mp3";
    public const string PAGE_CHANGE = "common/sound/page_change.mp3";
    public const string MAGIC_WAND = "common/sound/magic_wand.mp3";

    /// <summary>A rising scale: fill in a step from 0 to <see cref="RecoverSteps"/> - 1.</summary>
    public const string GAME_RECOVER = "common/sound/game_recover_{0}.mp3";
    public const string GAME_CARD_PYRAMID_RECYLE = "common/sound/game_recycle_card.mp3";
    public const string GAME_ROW_CARD_RECYLE = "common/sound/game_row_card_recycle.mp3";
    public const string PROP_FLY = "common/sound/prop_fly.mp3";
    public const string BOX_CARD = "common/sound/box_card.mp3";
    public const string COIN_FLY = "common/sound/fly_coin.mp3";
    public const string PROP_OUT = "common/sound/prop_out.mp3";
    public const string LEVEL_UP = "common/sound/level_up.mp3";
    public const string BOX_BOMB = "common/sound/box_bomb.mp3";
    public const string BOX_FLY = "common/sound/box_fly.mp3";
    public const string BUY_CARD_BEGIN = "common/sound/buy_card_begin.mp3";
    public const string BUY_CARD_END = "common/sound/buy_card_end.mp3";
    public const string PLAY_TWINKLE = "common/sound/play_twinkle.mp3";
    public const string RESULT_ACTION_CARD = "common/sound/result_action_card.mp3";
    public const string BUY_ANIMATION = "common/sound/buy_animation.mp3";
    public const string AUTO_COLLECT = "common/sound/auto_collect_pop.mp3";
    public const string SPAIN_TURNTABLE = "common/sound/spain_turntable.mp3";
    public const string TASK_COMPLETE = "common/sound/task_complete.mp3";
    public const string CARDS_CONGRATULATION = "common/sound/cards_congratulation.mp3";
    public const string TURNTABLE_END = "common/sound/turntable_end.mp3";
    /// <summary>
    /// Still a pattern, because it copies GAME_RECOVER with its placeholder: step 3 gives
    /// "common/sound/game_recover_3.mp3".
    /// </summary>
    public const string FREECELL_MOVE_TO_FOUNDATION_SOUND_PRE = GAME_RECOVER;
    /// <summary>
    /// Moving and dealing in FreeCell share the sound of opening a card. Another file behind
    /// GAME_OPEN_CARD changes all three; to change FreeCell alone, give its constants their own
    /// path.
    /// </summary>
    public const string FREECELL_MOVE_CARD = GAME_OPEN_CARD;
    public const string FREECELL_DEAL_CARD = GAME_OPEN_CARD;
    public const string FREECELL_UNDO_CARD = GAME_UNDO;
    public const string garden_welldone = "common/sound/garden_welldone.mp3";
    public const string garden_loading = "common/sound/garden_loading.mp3";
    public const string GAME_SPIDER_DEAL = "common/sound/spider_deal.mp3";
    public const string GAME_CLICK_DEAL = "common/sound/click_deal.mp3";
    public const string GAME_COLLECT_SCALE = "common/sound/collect_scale.mp3";
    public const string ACT_CURRENCY_FLY_TO_BOX = "common/sound/act_currency_fly_to _box.mp3";
}
