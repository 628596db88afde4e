using System.Text.RegularExpressions;

namespace Kelmar.Tests.Screens;

/// <summary>Every screen of the gallery, in every language, read the way a proofreader would.</summary>
public abstract partial class ScreenAuditTests(string language)
{
    public static TheoryData<string> Features => [.. Gallery.Features.Keys];

    [Theory]
    [MemberData(nameof(Features))]
    public void Every_text_can_be_read_and_every_picture_is_there(string feature)
    {
        var audit = new Audit(language);

        audit.Visit(Gallery.Features[feature]);

        Assert.True(audit.Faults.Count == 0, string.Join('\n', audit.Faults.Values));
    }

    private sealed partial class Audit(string language) : Gallery(language)
    {
        /// <summary>Shrinking goes in steps, and the last may land just under the smallest size.</summary>
        private const float SmallestLegible = TypeSize.Smallest * 0.96f;

        /// <summary>The least room between a close button and the side of the screen.</summary>
        private const float CloseMargin = 12;

        /// <summary>The least room between the texts of two buttons side by side, or they read as one: the smallest type's size.</summary>
        private const float TextGap = TypeSize.Smallest;

        public SortedDictionary<string, string> Faults { get; } = [];

        public override void Add(string name, Player player)
        {
            var french = player.Host.Language == "fr";
            foreach (var node in player.Visible())
            {
                if ((FaultOf(node) ?? (french ? FrenchSpacingFaultOf(node) : null)) is { } fault)
                    Faults.TryAdd($"{node.Name} {fault}", $"{name}: {node.Parent}/{node.Name} {fault}");
            }
            foreach (var (left, right, gap) in Crowded(player))
            {
                var fault = $"\"{left.Text}\" comes within {gap:0} px of \"{right.Text}\"";
                Faults.TryAdd(fault, $"{name}: {left.Parent}/{left.Name} {fault}");
            }
            foreach (
                var (_, message) in player.Host.Logged.Where(entry =>
                    entry.Message.StartsWith(Localization.MissingText)
                )
            )
                Faults.TryAdd(message, $"{name}: {message}");
        }

        public override void AddStrip(string name, Player player, int frames, float interval) =>
            player.Wait((frames - 1) * interval);

        private static string? FaultOf(Node node) =>
            node switch
            {
                IPictured { MissingPath: { } path } => $"lacks the picture {path}",
                Label label when string.IsNullOrWhiteSpace(label.Text) => "is empty",
                Label { HasMissingGlyphs: true } label => $"lacks a glyph of \"{label.Text}\"",
                Label { Text.Length: > 0, FittedFontSize: < SmallestLegible } label =>
                    $"shows \"{label.Text}\" at {label.FittedFontSize:0} px",
                Label label when label.Text.Contains('{') => $"shows the placeholder in \"{label.Text}\"",
                Label label when IsCutByTheEdge(label) => $"sticks out of the screen with \"{label.Text}\"",
                Widget { Name: "Close" } close when IsCrowdedByTheSide(close) =>
                    "all but touches the side of the screen",
                _ => null,
            };

        /// <summary>
        /// French sets a no-break space before a colon, a semicolon, a question mark and an exclamation mark, whether the
        /// mark comes from a text of the table or from the code that puts a label and its value together. The developer's
        /// panel is in English.
        /// </summary>
        private static string? FrenchSpacingFaultOf(Node node) =>
            node is Label label
            && label.FindUp<GameTestPanel>() is null
            && FrenchMarkWithoutSpace().Match(label.Text) is { Success: true } mark
                ? $"sets no no-break space before \"{mark.Value}\" in \"{label.Text}\""
                : null;

        // The colon of a time, 03:52, or of a countdown, 6d:23h, comes straight after a digit or its unit, and that of
        // an address, https://, straight after its scheme.
        [GeneratedRegex(@"(?<![\u00a0\u202f!?])[!?;]|(?<![\u00a0\u202f]|\d[a-z]?):(?!//)")]
        private static partial Regex FrenchMarkWithoutSpace();

        /// <summary>Neighbouring buttons of a row, such as tabs, whose texts come closer than <see cref="TextGap"/>.</summary>
        private static IEnumerable<(Label Left, Label Right, float Gap)> Crowded(Player player)
        {
            var shown = player.Visible().ToHashSet();
            foreach (var row in shown.OfType<RowLayout>())
            {
                var cells = row
                    .Children.Where(cell => shown.Contains(cell) && cell is Widget { TakesInput: true })
                    .Select(cell => Texts(cell, shown))
                    .ToList();
                foreach (var (left, right) in cells.Zip(cells.Skip(1)))
                {
                    foreach (var (a, inkA) in left)
                    {
                        foreach (var (b, inkB) in right)
                        {
                            var shared = Math.Min(inkA.Top, inkB.Top) - Math.Max(inkA.Bottom, inkB.Bottom);
                            var gap = Math.Max(inkB.Left - inkA.Right, inkA.Left - inkB.Right);
                            if (shared > Math.Min(inkA.Height, inkB.Height) / 2 && gap < TextGap)
                                yield return (a, b, gap);
                        }
                    }
                }
            }
        }

        private static List<(Label Label, Rect Ink)> Texts(Node cell, HashSet<Node> shown) =>
            [
                .. cell.Descendants()
                    .Prepend(cell)
                    .OfType<Label>()
                    .Where(label => shown.Contains(label) && !string.IsNullOrWhiteSpace(label.Text))
                    .Select(label => (label, label.TextOnScreen)),
            ];

        private static bool IsCrowdedByTheSide(Widget button)
        {
            var (area, side) = (button.ScreenBounds, Design.Width / 2f);
            var room = side - CloseMargin;
            return area.Left < side && area.Right > -side && (area.Left < -room || area.Right > room);
        }

        private static bool IsCutByTheEdge(Label label)
        {
            var (area, edge) = (label.ScreenBounds, Design.Width / 2f + 1);
            var scrolls = label.FindUp<ScrollView>() is not null;
            return label.Text.Length > 0
                && !scrolls
                && area.Left < edge
                && area.Right > -edge
                && (area.Left < -edge || area.Right > edge);
        }
    }

    // One class a language, so that they run side by side.
    public sealed class English() : ScreenAuditTests("en");

    public sealed class French() : ScreenAuditTests("fr");

    public sealed class German() : ScreenAuditTests("de");

    public sealed class Portuguese() : ScreenAuditTests("pt");

    public sealed class Spanish() : ScreenAuditTests("es");

    public sealed class Japanese() : ScreenAuditTests("ja");

    public sealed class Korean() : ScreenAuditTests("ko");

    public sealed class Russian() : ScreenAuditTests("ru");

    public sealed class Hindi() : ScreenAuditTests("hi");
}
