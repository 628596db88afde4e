/*
 * Checks the small helpers of the framework: events, pools, the log, file listing and the patch
 * hook of the architecture. Each test stands alone, and those that record calls do so in Seen.
 */
namespace Kelmar.Tests.Framework;

public sealed class HelperTests : FrameworkTest
{
    [Fact]
    public void AHandlerOfSeveralArgumentsIsRemovedOnceByAnEqualOne()
    {
        var moved = new EasyEvent<string, int>();
        moved.Register(OnMoved);
        // Each use of the method name makes a new delegate, equal to the others by target and
        // method. UnRegister takes away one of the two, so one call remains.
        moved.Register(OnMoved);
        moved.UnRegister(OnMoved);

        moved.Trigger("ace", 3);
        AssertSeen("ace 3");
    }

    [Fact]
    public void PooledObjectsAndListsComeBackEmptiedAndOnlyOnce()
    {
        var note = Memo.Allocate();
        note.Text = "old";
        note.Recycle2Cache();
        note.Recycle2Cache();
        // The first Allocate returns the recycled note with its text cleared. The second must
        // return another object, or the double recycling would have pooled the note twice.
        Assert.Equal((note, ""), (Memo.Allocate(), note.Text));
        Assert.NotSame(note, Memo.Allocate());

        List<int> list = [1];
        list.Release2Pool();
        Assert.Same(list, ListPool<int>.Get());
        Assert.Empty(list);
        // Memo has only its implicit public constructor, so a factory that wants a non-public one
        // finds none.
        Assert.Throws<InvalidOperationException>(new NonPublicObjectFactory<Memo>().Create);
    }

    [Fact]
    public void TheLogDropsWhatIsBelowItsLevelUnformatted()
    {
        LogHub.Level = LogHub.LogLevel.Error;
        // Formatting this would throw, as {1} needs a second argument. Passing quietly shows that
        // the level is checked first.
        LogHub.W("{1}", "too few");
        LogHub.Level = LogHub.LogLevel.Normal;
        // Without arguments the text is not used as a format, so the braces do no harm.
        LogHub.I("{1}");
        Assert.Throws<FormatException>(() => LogHub.W("{1}", "too few"));
    }

    [Fact]
    public void FilesAreListedByExtensionAtAnyDepth()
    {
        var folder = Path.Join(Player.Host.DataFolder, "listed");
        FileUtils.SafeWriteAllText(Path.Join(folder, "deep", "a.JSON"), "");
        FileUtils.SafeWriteAllText(Path.Join(folder, "b.txt"), "");

        Assert.EndsWith("a.JSON", Assert.Single(FileUtils.GetSpecifyFilesInFolder(folder, [".json"])!));
        Assert.EndsWith("b.txt", Assert.Single(FileUtils.GetSpecifyFilesInFolder(folder, [".json"], exclude: true)!));
    }

    [Fact]
    public void APatchRunsBetweenTheRegistrationsAndTheModelsStart()
    {
        // The connected game has already started its architecture, so it is closed and the patch
        // set before Interface starts a new one.
        Player.Close().World.MakeCurrent();
        GameArchitecture.OnRegisterPatch = game => Seen.Add($"{game.GetModel<CommonDataModel>()!.LaunchGameNum.Value}");

        // The patch finds the model registered but still holding the saved 1; starting the model
        // raises it to 2.
        Assert.Equal(2, GameArchitecture.Interface.GetModel<CommonDataModel>()!.LaunchGameNum.Value);
        AssertSeen("1");
    }

    private void OnMoved(string card, int pile) => Seen.Add($"{card} {pile}");

    private sealed class Memo : PoolableObject<Memo>
    {
        public string Text = "";

        protected override void OnRecycle() => Text = "";
    }
}
