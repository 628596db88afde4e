/*
 * Holds the garden's unlock flag and sun count, starting locked with none.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>Stand-in.</summary>
public sealed class GardenModel : AbstractModel
{
    public bool isGardenUnlock;
    public int sunCount;
}
