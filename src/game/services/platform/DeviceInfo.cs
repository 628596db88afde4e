/*
 * Describes the machine from what the .NET runtime can tell, for Platform.GetSaveDeviceInfoJson to
 * turn into JSON.
 */
using System.Runtime.InteropServices;

namespace Kelmar.Common;

/// <summary>The machine, as the login describes it. Memory is in megabytes; -1 means that it is not known.</summary>
public sealed record DeviceInfo(
    string operatingSystem,
    string processorType,
    int processorFrequency,
    int processorCount,
    int systemMemorySize,
    string deviceName,
    string deviceModel,
    int graphicsMemorySize
)
{
    /// <summary>
    /// Stands in the two fields that OfThisMachine does not measure, processor frequency and
    /// graphics memory.
    /// </summary>
    private const int Unknown = -1;
    private const int BytesPerMegabyte = 1 << 20;

    /// <summary>
    /// The division runs on a long, before the cast: 17179869184 bytes would not fit an int, but
    /// 16384 megabytes do.
    /// </summary>
    public static DeviceInfo OfThisMachine() =>
        new(
            RuntimeInformation.OSDescription,
            $"{RuntimeInformation.OSArchitecture}",
            processorFrequency: Unknown,
            Environment.ProcessorCount,
            (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte),
            Environment.MachineName,
            RuntimeInformation.RuntimeIdentifier,
            graphicsMemorySize: Unknown
        );
}
