namespace Kelmar.Tests.Whole;

/// <summary>A short, fixed sample of what <c>dev monkey</c> does at length.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    public void RandomPlayOverTheWholeGameFindsNoFault(int seed)
    {
        var monkey = new Monkey(seed);

        monkey.Play(1500);

        Assert.Null(monkey.Fault);
        Assert.Contains(nameof(SelectGameMenu), monkey.Reached);
    }
}
