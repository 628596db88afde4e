using Kelmar.Tests.Engine;

namespace Kelmar.Tests.Framework;

/// <summary>An empty screen, with the game's architecture behind it and its common package loaded.</summary>
public abstract class FrameworkTest : EngineTest
{
    protected FrameworkTest() => Player.Connect("common.ab");
}
