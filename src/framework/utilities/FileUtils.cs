using System.Text;

namespace Kelmar.Framework;

/// <summary>File access. The "Safe" operations never throw: a failure is logged, and shows in the result.</summary>
public static class FileUtils
{
    public static bool SafeWriteAllText(string? outFile, string text) =>
        SafeWrite("SafeWriteAllText", outFile, Encoding.UTF8.GetBytes(text));

    public static bool SafeWriteAllBytes(string? outFile, byte[] outBytes) =>
        SafeWrite("SafeWriteAllBytes", outFile, outBytes);

    /// <summary>Null, without a log line, when there is no such file.</summary>
    public static string? SafeReadAllText(string? inFile)
    {
        string? text = null;
        if (File.Exists(inFile))
            Try(() => text = File.ReadAllText(inFile), $"SafeReadAllText failed! path = {inFile} with err = ");
        return text;
    }

    /// <inheritdoc cref="SafeReadAllText"/>
    public static byte[]? SafeReadAllBytes(string? inFile)
    {
        byte[]? bytes = null;
        if (File.Exists(inFile))
            Try(() => bytes = File.ReadAllBytes(inFile), $"SafeReadAllBytes failed! path = {inFile} with err = ");
        return bytes;
    }

    public static bool SafeDeleteFile(string? filePath) =>
        !File.Exists(filePath)
        || Try(() => DeleteFile(filePath), $"SafeDeleteFile failed! path = {filePath} with err: ");

    public static bool SafeDeleteDir(string? folderPath) =>
        !Directory.Exists(folderPath)
        || Try(() => DeleteDirectory(folderPath), $"SafeDeleteDir failed! path = {folderPath} with err: ");

    public static void CheckFileAndCreateDirWhenNeeded(string? filePath) =>
        CheckDirAndCreateWhenNeeded(Path.GetDirectoryName(filePath));

    public static void CheckDirAndCreateWhenNeeded(string? folderPath)
    {
        if (!string.IsNullOrEmpty(folderPath))
            Directory.CreateDirectory(folderPath);
    }

    public static string FormatToEnginePath(string path) => path.Replace('\\', '/');

    /// <summary>With its dot, in lower case.</summary>
    public static string GetFileExtension(string path) => Path.GetExtension(path).ToLowerInvariant();

    /// <summary>The files below a folder, at any depth: all, those with these extensions, or those without.</summary>
    public static string[]? GetSpecifyFilesInFolder(string? path, string[]? extensions = null, bool exclude = false) =>
        string.IsNullOrEmpty(path)
            ? null
            : Array.FindAll(
                Directory.GetFiles(path, "*", SearchOption.AllDirectories),
                file => extensions is null || extensions.Contains(GetFileExtension(file)) != exclude
            );

    /// <summary>True for a name that, joined to a folder, can only mean a file directly in that folder.</summary>
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name != "."
        && !name.Contains("..")
        && !name.Any(c => c is '/' or '\\' or ':' || char.IsControl(c));

    // Callers take "the file exists" to mean "the file is complete", so it appears in one step or not at all.
    private static bool SafeWrite(string operation, string? path, byte[] bytes)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        var temporary = path + ".part";
        var written = Try(
            () =>
            {
                CheckFileAndCreateDirWhenNeeded(path);
                File.WriteAllBytes(temporary, bytes);
                if (File.Exists(path))
                    File.SetAttributes(path, FileAttributes.Normal);
                File.Move(temporary, path, overwrite: true);
            },
            $"{operation} failed! path = {path} with err = "
        );
        SafeDeleteFile(temporary);
        return written;
    }

    private static void DeleteFile(string path)
    {
        File.SetAttributes(path, FileAttributes.Normal);
        File.Delete(path);
    }

    private static void DeleteDirectory(string path)
    {
        // Read-only files would stop the deletion on Windows.
        var withoutLinks = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        foreach (var file in Directory.GetFiles(path, "*", withoutLinks))
            DeleteFile(file);
        Directory.Delete(path, recursive: true);
    }

    private static bool Try(Action operation, string failureText)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error(failureText + error.Message);
            return false;
        }
    }
}
