/*
 * Sorts a command's words into plain ones and options once, in the constructor, and answers typed
 * questions about them afterwards. An unknown option or an unreadable value becomes a
 * UsageException, which the program's entry point answers with the usage text.
 */
using System.Globalization;

namespace Kelmar.Dev;

/// <summary>A command's words: plain ones by position, and "--name value" pairs.</summary>
public sealed class Arguments
{
    private readonly List<string> _plain = [];
    private readonly Dictionary<string, string> _options = [];

    /// <summary>
    /// The known names carry their dashes. An option takes the next word whatever it looks like, so
    /// "--seed --now" stores "--now" as the seed; if an option is repeated, its last value stays.
    /// </summary>
    public Arguments(IEnumerable<string> words, params string[] known)
    {
        for (var rest = new Queue<string>(words); rest.TryDequeue(out var word); )
        {
            if (!word.StartsWith("--"))
                _plain.Add(word);
            else if (known.Contains(word) && rest.TryDequeue(out var value))
                _options[word] = value;
            else
                throw new UsageException($"{word} is unknown or lacks its value.");
        }
    }

    public string Required(string what) =>
        _plain is [var only] ? only : throw new UsageException($"One {what} is needed.");

    /// <summary>The one plain word, if there is one.</summary>
    public string? Plain => _plain is [var only] ? only : null;

    public string? Text(string option) => _options.GetValueOrDefault(option);

    /// <summary>
    /// Null means only that the option is absent: text that T cannot parse throws, so a caller's
    /// default never hides a typing error.
    /// </summary>
    public T? Value<T>(string option)
        where T : struct, IParsable<T> =>
        Text(option) is not { } text ? null
        : T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value
        : throw new UsageException($"{option} cannot be {text}.");
}

/// <summary>The command line is wrong.</summary>
public sealed class UsageException(string message) : Exception(message);
