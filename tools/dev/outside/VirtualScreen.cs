using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>An X server of our own, with a real pointer and keyboard. Whatever it started ends with it.</summary>
public sealed class VirtualScreen : IDisposable
{
    // Where the X window dump format keeps these numbers.
    private const int HeaderSizeAt = 0;
    private const int RowBytesAt = 48;
    private const int ColourCountAt = 76;
    private const int BytesPerColour = 12;

    private readonly TempFolder _folder = new();
    private readonly List<Process> _started = [];

    public VirtualScreen(string size = "1000x800", params string[] options)
    {
        var server = Start(
            "Xvfb",
            ["-displayfd", "1", "-noreset", "-screen", "0", $"{size}x24", "-fbdir", _folder.Path, .. options]
        );
        Display = ":" + server.StandardOutput.ReadLine();
    }

    public string Display { get; } = "";

    public static ProcessStartInfo Command(string program, string display, params string[] arguments)
    {
        var command = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        command.Environment["DISPLAY"] = display;
        command.Environment.Remove("WAYLAND_DISPLAY");
        return command;
    }

    public Process Start(string program, params string[] arguments)
    {
        _started.Add(Process.Start(Command(program, Display, arguments))!);
        return _started[^1];
    }

    /// <summary>Runs xdotool, and answers what it prints.</summary>
    public string Do(string actions) => Start("xdotool", actions.Split(' ')).StandardOutput.ReadToEnd().Trim();

    public SKColor ColourAt(Vector2 point)
    {
        using var dump = File.OpenHandle(_folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        var pixels = Word(HeaderSizeAt) + Word(ColourCountAt) * BytesPerColour;
        return new SKColor(
            BinaryPrimitives.ReverseEndianness(Word(pixels + (int)point.Y * Word(RowBytesAt) + (int)point.X * 4))
        );

        uint Word(long offset)
        {
            var bytes = new byte[4];
            RandomAccess.Read(dump, bytes, offset);
            return BinaryPrimitives.ReadUInt32BigEndian(bytes);
        }
    }

    /// <summary>Asks a process to end, as the system does at log-out, and waits for it.</summary>
    public static void Terminate(Process process)
    {
        if (!process.HasExited)
            Process.Start("sh", ["-c", $"kill {process.Id} 2>/dev/null"]).WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill();
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(_started))
            Terminate(process);
        _folder.Dispose();
    }
}
