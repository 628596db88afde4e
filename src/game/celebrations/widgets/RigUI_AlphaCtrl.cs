namespace Kelmar.Common;

/// <summary>
/// Fades the group that it is attached to by its own <see cref="Node.Alpha"/>. Rigs stay opaque and darken towards
/// black instead, so that their overlapping parts never show through each other.
/// </summary>
public sealed class RigUI_AlphaCtrl : Node
{
    private IColored[] _rigParts = [];
    private Node[] _others = [];

    protected override void OnStart()
    {
        _rigParts = [.. Parent!.Descendants().Where(node => node.FindUp<Rig>() is not null).OfType<IColored>()];
        _others = [.. WithoutRigs(Parent).Where(node => node != this)];
    }

    protected override void OnUpdate()
    {
        foreach (var part in _rigParts)
            part.Color = new(Alpha, Alpha, Alpha);
        foreach (var node in _others)
            node.Alpha = Alpha;
    }

    /// <summary>The largest branches that hold no rig.</summary>
    private static IEnumerable<Node> WithoutRigs(Node node) =>
        node is Rig ? []
        : node.Descendants().OfType<Rig>().Any() ? node.Children.SelectMany(WithoutRigs)
        : [node];
}
