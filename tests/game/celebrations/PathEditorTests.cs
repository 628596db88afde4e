/*
 * Drives the path editor through its buttons and the pointer, then reads back the JSON file it
 * saves or the cards it plays. Open starts the tool on the host's data folder, so a test that
 * needs an existing file must write it first.
 */
namespace Kelmar.Tests.Celebrations;

public sealed class PathEditorTests : IDisposable
{
    private readonly Player _player = new();

    /// <summary>
    /// The name has to match the one given to PathsTool.Start, which takes it without the
    /// extension.
    /// </summary>
    private string File => Path.Combine(_player.Host.DataFolder, "wave.json");

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ClicksAreSavedAsPointsAndTheFilesOtherValuesAreKept()
    {
        FileUtils.SafeWriteAllText(File, """{ "pathAnimDuration": 9, "positions": [{ "x": 0, "y": 3, "z": 0 }] }""");
        Open();

        // A unit is 100 pixels from the middle at (360, 640), with Y turned round: (460, 640)
        // gives (1, 0) and (260, 840) gives (-1, -2). Undo takes (100, 100) away again.
        _player
            .Click(460, 640)
            .Click(100, 100)
            .Click("Undo")
            .Click("Cards")
            .Click(260, 840)
            .Wheel(0, 0, 2)
            .Click("Save");

        var saved = JsonUtils.FormJson<CardsCongratulationAnimData>(FileUtils.SafeReadAllText(File)!);
        Assert.Equal([new(0, 3, 0), new(1, 0, 0), new SerializableVector3(-1, -2, 0)], saved.positions!);
        // The wheel turns only the last point, by 30 for two notches.
        Assert.Equal([0, 0, 30f], saved.rotations!.Select(rotation => rotation.z));
        Assert.Equal(9, saved.pathAnimDuration);
    }

    [Fact]
    public void WhatWasRecordedCanBePlayedAgainAndAgain()
    {
        var editor = Open();
        // With no points recorded, Play must not start anything.
        Assert.False(_player.Click("Play").Get<AnimEditor>().IsPlaying);
        _player.Click(160, 640).Click(560, 640);

        for (var round = 0; round < 2; round++)
        {
            var cards = _player.Click("Play").Wait(1.5f).All<CommonCard>();
            // The points lie at X -2 and 2, so the cards must all be on the line between them.
            Assert.Equal(52, cards.Count(card => card.WorldPosition is { X: >= -2 and <= 2, Y: 0 }));
            _player.Click("Stop");
        }

        // A second round must not add another deck or further child nodes.
        Assert.Equal((2, 52), (editor.Children.Count, _player.All<CommonCard>().Count));
    }

    private AnimEditor Open()
    {
        PathsTool.Start(_player.World, _player.Host.DataFolder, "wave");
        return _player.WaitFor<AnimEditor>();
    }
}
