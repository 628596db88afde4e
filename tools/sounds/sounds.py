"""Every sound of the game: its file name, its loudness and how it is played."""

import math

from synth import bell, card, chord, coin, flick, gain, glide, mix, pad, riffle, room, run, sparkle, whoosh, wood

# Loudness of the loudest tenth of a second, in dB below full scale. What is heard all the time is quietest.
TOUCH, CARD, CHIME, FANFARE = -26, -25, -21, -18


def foundation(step):
    return lambda: mix(gain(0.5, flick()), room(bell(step, 0.55)))


def wheel():
    """One tick a peg: the wheel speeds up for two turns in 2 s, then slows through two more in 3 s."""
    pegs = 24
    speeding = [2 * math.sqrt(peg / pegs) for peg in range(pegs)]
    slowing = [5 - 3 * math.sqrt(1 - peg / pegs) for peg in range(pegs)]
    ticks = [mix(wood(step, 0.06), gain(0.4, flick(3000, 0.02))) for step in (3, 4)]
    return mix(*((at, ticks[i % 2]) for i, at in enumerate(speeding + slowing)))


def victory():
    return room(
        mix(
            run(bell, (0, 2, 3, 5), 0.11),
            (0.52, bell(3)),
            (0.66, chord((0, 3, 5, 7), 1.6)),
            (0.4, pad((-5, -2, 2), 1.6)),
            (0.75, sparkle(8, 0.7)),
        )
    )


def celebration():
    tune = (0, 2, 3, 2, 3, 5, 4, 5, 7, 5, 7, 8)
    return room(
        mix(
            gain(0.7, run(bell, tune, 0.13)),
            gain(0.5, run(lambda step: wood(step, 0.5), (-5, -2, -1, -2, -5), 0.39)),
            (1.56, chord((2, 5, 8, 10), 1.5)),
            (1.2, pad((-5, -2, 2), 1.7)),
            (1.65, sparkle(10, 0.9)),
        )
    )


def card_reveal():
    """The bought card rises for a second, then shines."""
    return room(
        mix(
            gain(0.4, whoosh(500, 2600, 1)),
            gain(0.45, run(bell, range(8), 0.12)),
            (1, chord((3, 5, 7))),
            (1.1, sparkle(9, 0.9)),
        )
    )


def wand():
    return room(mix(whoosh(900, 4200, 0.5), run(bell, range(3, 12), 0.04), (0.35, sparkle(7, 0.5))))


def crowning():
    return room(
        mix(
            run(bell, (3, 4, 5), 0.16),
            (0.5, chord((2, 5, 8))),
            (0.7, sparkle(10, 1.1)),
            (1.8, chord((0, 5, 7))),
        )
    )


def level_up():
    return room(mix(run(bell, (0, 2, 3, 2, 3, 5), 0.085), (0.55, chord((3, 5, 7, 10))), (0.3, pad((-5, -2), 1.3))))


def box_card():
    return mix(glide(280, 700, 0.12), gain(0.5, whoosh(1200, 3000, 0.2)), (0.12, gain(0.6, room(bell(6)))))


def box_burst():
    return room(
        mix(
            glide(190, 70, 0.25),
            gain(0.7, flick(1100, 0.3)),
            (0.06, chord((0, 3, 5, 7))),
            (0.15, sparkle(9, 0.7)),
        )
    )


def wheel_prize():
    return room(mix(run(bell, (3, 4, 5), 0.11), (0.35, chord((3, 5, 7))), (0.45, sparkle(6, 0.5))))


def card_filed():
    return mix(gain(0.5, whoosh(2400, 900, 0.2)), (0.16, card()), (0.2, room(chord((2, 5), 0.7))))


def purchase():
    return room(mix(run(coin, (8, 10), 0.06), (0.16, chord((2, 5, 7), 0.9)), (0.25, sparkle(5, 0.4))))


def breeze_and_bird():
    return room(
        mix(
            whoosh(500, 1500, 1.1),
            (0.1, gain(0.5, run(bell, (-2, 0, 1, 2, 3), 0.13))),
            (0.7, gain(0.2, run(lambda _: glide(2300, 3300, 0.07), range(3), 0.11))),
        )
    )


def garden_done():
    return room(
        mix(
            run(lambda step: wood(step, 0.45), (0, 2, 3, 4, 3), 0.12),
            (0.62, chord((0, 2, 5, 8), 1.5)),
            (0.4, pad((-5, -3, -2), 1.5)),
            (0.8, sparkle(6, 0.6)),
        )
    )


SOUNDS = {
    # Controls
    "btn_click": (TOUCH, lambda: mix(glide(480, 760, 0.07), gain(0.15, flick(2800, 0.015)))),
    "toggle_click": (TOUCH, lambda: mix(wood(2, 0.07), (0.05, wood(5, 0.1)))),
    "common_select": (TOUCH, lambda: run(wood, (3, 5), 0.06)),
    "page_change": (TOUCH, lambda: mix(whoosh(900, 2600, 0.14), (0.08, gain(0.5, wood(3, 0.12))))),
    "panel_open": (TOUCH, lambda: mix(gain(0.6, whoosh(500, 1800, 0.2)), (0.08, glide(392, 660, 0.14)))),
    "panel_close": (TOUCH, lambda: mix(gain(0.6, whoosh(1600, 450, 0.18)), (0.03, glide(587, 330, 0.13)))),
    "play_twinkle": (TOUCH, lambda: room(run(bell, (8, 10, 9, 12), 0.08))),
    # The table
    "game_open_card": (CARD, card),
    "game_undo": (CARD, lambda: mix(whoosh(2800, 900, 0.16), (0.11, gain(0.6, flick(1500))))),
    "card_shake": (CARD, lambda: mix(wood(-6, 0.13), gain(0.3, flick(900)), (0.1, wood(-7, 0.17)))),
    "klondike_deal": (CARD, lambda: mix(riffle(16, 0.035), (0.58, card()))),
    "spider_deal": (CARD, lambda: mix(riffle(40, 0.042), (1.7, card()))),
    "click_deal": (CARD, lambda: mix(riffle(9, 0.04), (0.36, card()))),
    "result_action_card": (CARD, lambda: mix(gain(0.5, whoosh(900, 2800, 0.35)), riffle(8, 0.04))),
    "game_hint": (CHIME, lambda: room(run(bell, (4, 7), 0.1))),
    "game_recycle_card": (CHIME, lambda: mix(gain(0.6, card()), (0.03, room(run(wood, (3, 5), 0.06))))),
    "game_row_card_recycle": (CHIME, lambda: room(mix(run(bell, (2, 3, 5, 7), 0.07), (0.25, sparkle(4, 0.25))))),
    "collect_scale": (CHIME, lambda: room(mix(run(wood, range(8), 0.04), (0.34, bell(8))))),
    "auto_collect_pop": (CHIME, lambda: mix(glide(330, 880, 0.1), (0.07, gain(0.6, room(bell(5, 0.45)))))),
    "magic_wand": (CHIME, wand),
    # Cards reaching a foundation climb the scale; the last is for the last king.
    **{f"game_recover_{i}": (CHIME, foundation(i - 1)) for i in range(9)},
    "game_recover_9": (CHIME, lambda: mix(gain(0.5, flick()), room(chord((3, 5, 7, 10))))),
    # Winning
    "cards_congratulation": (FANFARE, celebration),
    "game_vectory": (FANFARE, victory),
    "klondike_daily": (FANFARE, crowning),
    "level_up": (FANFARE, level_up),
    "task_complete": (CHIME, lambda: room(mix(bell(3, 0.4), (0.11, chord((5, 7), 0.9))))),
    # Rewards
    "prop_out": (CHIME, lambda: run(lambda step: glide(420 + 90 * step, 800 + 130 * step, 0.08), range(4), 0.045)),
    "prop_fly": (CHIME, lambda: room(mix(gain(0.4, glide(500, 1000, 0.07)), (0.02, chord((5, 8), 0.55))))),
    "fly_coin": (CHIME, lambda: room(run(coin, (8, 10, 9, 10, 8, 11, 10), 0.055))),
    "act_currency_fly_to _box": (CHIME, lambda: mix(glide(700, 300, 0.08), (0.05, gain(0.6, coin(7))))),
    "box_fly": (CHIME, lambda: mix(whoosh(350, 2200, 0.55), (0.12, gain(0.25, run(wood, (0, 2, 3, 5), 0.09))))),
    "box_card": (CHIME, box_card),
    "box_bomb": (FANFARE, box_burst),
    "spain_turntable": (TOUCH, wheel),
    "turntable_end": (FANFARE, wheel_prize),
    # Themes
    "buy_card_begin": (CHIME, card_reveal),
    "buy_card_end": (CHIME, card_filed),
    "buy_animation": (CHIME, purchase),
    # The garden
    "garden_loading": (CHIME, breeze_and_bird),
    "garden_welldone": (FANFARE, garden_done),
}
