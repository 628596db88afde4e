namespace Kelmar.Common;

/// <summary>Darkens the rigs in and below the node that it is attached to, towards black, as that node fades.</summary>
public sealed class RigUI_AlphaCtrl : Node
{
    private IColored[] _parts = [];

    protected override void OnStart() =>
        _parts = [.. Parent!.Descendants().Where(node => node.FindUp<Rig>() is not null).OfType<IColored>()];

    protected override void OnUpdate()
    {
        var level = Parent!.Alpha;
        foreach (var part in _parts)
            part.Color = new(level, level, level);
    }
}
