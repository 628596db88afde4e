/*
 * Scripts a pointer through Player and checks what reaches the world and its widgets. Buttons note
 * their names when clicked. Each AssertSeen covers only the notes since the one before, so the
 * steps must keep their order.
 */
namespace Kelmar.Tests.Engine;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void A_burst_of_events_is_delivered_one_phase_a_frame()
    {
        Player.Input.Press(10, 10);
        Player.Input.Move(20, 10);
        Player.Input.Move(30, 10);
        Player.Input.Release(40, 10);
        Player.Input.Press(50, 10);
        Player.Input.Cancel();

        // Moves in a row merge into the last, so 20 is not seen, and a release at a new place
        // first gives a move there. Adding 360 turns the centred X back into the one pressed.
        for (var frame = 0; frame < 7; frame++)
            Seen.Add($"{Player.Step().World.Input.Phase} {World.Input.ScreenPosition.X + 360}");

        AssertSeen("Began 10", "Moved 30", "Moved 40", "Ended 40", "Began 50", "Cancelled 50", "None 50");
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_responsive_button()
    {
        var panel = Screen.Add(new Widget());
        panel.Add(new Button(Note("behind")).Sized(400));
        var front = panel.Add(new Button(Note("front")).Sized(100));
        var middle = new Vector2(360, 640);

        // The drag ends 140 from the middle, past the front button's 50 but still on the one
        // behind, and clicks neither.
        Player.Click(middle).Drag(middle, new(500, 640));
        AssertSeen("front");

        Player.Press(middle).Input.Cancel();
        Player.Step().Release(middle);
        front.Interactable = false;
        Player.Click(middle);
        AssertSeen();

        front.IgnoresInput = true;
        Player.Click(middle);
        AssertSeen("behind");

        Player.Press(middle);
        panel.Interactable = false;
        Player.Release(middle);
        AssertSeen();
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_and_a_drag_in_it_is_no_click()
    {
        World.MakeCurrent();
        var rows = Enumerable.Range(0, 10).Select(i => new Button(Note($"row {i}")).Sized(300, 100));
        var list = Screen.Add(new ScrollView(new ColumnLayout(rows)).Sized(300, 400));

        Player.Click(360, 900).Click(360, 490);
        AssertSeen("row 0");

        Player.Press(new(360, 790)).MoveTo(new(360, 590)).Wait(0.2f).Release(new(360, 590)).Wait(1);
        Assert.Equal(200, list.Offset, 0.01);
        AssertSeen();

        // Ten rows of 100 in a view of 400 end at offset 600, where row 9 spans 740 to 840.
        Player.Wheel(360, 640, -50).Wait(1).Click(360, 790);
        Assert.Equal(600, list.Offset);
        AssertSeen("row 9");
    }
}
