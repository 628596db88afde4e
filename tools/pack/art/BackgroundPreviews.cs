/*
 * Builds one SVG for each local entry of themeBg.json by pasting the background's large drawing,
 * or its backdrop and still layer, into a smaller frame.
 */
using System.Text.Json.Nodes;

namespace Kelmar.Pack;

/// <summary>The small picture of every shipped background: its scene without the empty top of the sky.</summary>
internal sealed class BackgroundPreviews : IArtGenerator
{
    /// <summary>
    /// A missing isLocal or isAb reads as null, which counts as false.
    /// </summary>
    public IEnumerable<Asset> Generate(ContentFolder content) =>
        from entry in JsonNode.Parse(content.Read("config/common/theme/themeBg.json"))!["cfg"]!.AsObject()
        where (bool?)entry.Value["isLocal"] == true
        let id = (int)entry.Value["id"]!
        let scene = (bool?)entry.Value["isAb"] == true
            ? content.Fragment($"bgBundle_{id}/texture/backdrop.svg") + content.Fragment($"bgBundle_{id}/_still.svg")
            : content.Fragment($"background/mainBg/big/bg{id}.svg")
        select new Asset($"background/mainBg/small/sBg{id}.svg", Preview(scene));

    /// <summary>
    /// A scene point y lands at (y - 200) / 4, so the 270 rows show y 200 to 1280, and the 180
    /// columns show x 0 to 720.
    /// </summary>
    private static string Preview(string scene) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="180" height="270" stroke-linecap="round" stroke-linejoin="round">
              <g transform="scale(.25) translate(0 -200)">{scene}</g>
            </svg>
            """;
}
