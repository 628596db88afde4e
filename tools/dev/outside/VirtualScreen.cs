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

    public Process Start(string program, params string[] arguments) => Start(Command(program, Display, arguments));

    /// <summary>
    /// Starts a command made by <see cref="Command"/>, and stops it with the screen. What it leaves in its temporary
    /// folder goes with the screen's own: a program stopped at the end has no time to remove what it made there, such
    /// as the store of a game that the gallery played for it.
    /// </summary>
    public Process Start(ProcessStartInfo command)
    {
        command.Environment["TMPDIR"] = _folder.Path;
        _started.Add(Process.Start(command)!);
        return _started[^1];
    }

    /// <summary>Runs xdotool, and answers what it prints.</summary>
    public string Do(string actions) => Start("xdotool", actions.Split(' ')).StandardOutput.ReadToEnd().Trim();

    /// <summary>The colours of a rectangle of the screen, a row after another.</summary>
    public SKColor[] ColoursIn(SKRectI area)
    {
        using var dump = File.OpenHandle(_folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        var header = new byte[ColourCountAt + 4];
        RandomAccess.Read(dump, header, 0);
        var rowBytes = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(RowBytesAt));
        var pixels =
            BinaryPrimitives.ReadInt32BigEndian(header)
            + BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(ColourCountAt)) * BytesPerColour;
        var row = new byte[area.Width * 4];
        var colours = new SKColor[area.Width * area.Height];
        for (var y = 0; y < area.Height; y++)
        {
            RandomAccess.Read(dump, row, pixels + (long)(area.Top + y) * rowBytes + area.Left * 4);
            for (var x = 0; x < area.Width; x++)
                colours[y * area.Width + x] = new SKColor(BinaryPrimitives.ReadUInt32LittleEndian(row.AsSpan(x * 4)));
        }
        return colours;
    }

    public SKImage PictureOf(SKRectI area)
    {
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        bitmap.Pixels = ColoursIn(area);
        return SKImage.FromBitmap(bitmap);
    }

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
