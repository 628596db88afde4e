namespace Kelmar.Tests.Screens;

/// <summary>Every screen of the gallery, in every language, read the way a proofreader would.</summary>
public abstract class ScreenAuditTests(string language)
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

    private sealed class Audit(string language) : Gallery(language)
    {
        /// <summary>Shrinking goes in steps, and the last may land just under the smallest size.</summary>
        private const float SmallestLegible = TypeSize.Smallest * 0.96f;

        /// <summary>The least room between a close button and the side of the screen.</summary>
        private const float CloseMargin = 12;

        public SortedDictionary<string, string> Faults { get; } = [];

        public override void Add(string name, Player player)
        {
            foreach (var node in player.Visible())
            {
                if (FaultOf(node) is { } fault)
                    Faults.TryAdd($"{node.Name} {fault}", $"{name}: {node.Parent}/{node.Name} {fault}");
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
