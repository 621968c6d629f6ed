/*
 * Scans the SVG files under the art folder and gathers each breach of the drawing rules into one
 * list, which must end up empty. A file passes through the name check, XML parsing, the size check
 * and then a walk over its elements. One run therefore reports the faults of the whole kit.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Pantrywick.Engine.Core;

namespace QuarnProj.Tests.Assets;

/// <summary>
/// Every SVG of the kit keeps to what the rasteriser and the art guide allow: a root viewBox at 0,0 whose
/// whole-number size equals the 1:1 pixel size, lowercase-kebab names, and no text, CSS, masks or filters.
/// </summary>
public sealed partial class ArtRulesTests
{
    private static readonly string[] ForbiddenElements = ["text", "style", "mask", "filter", "foreignObject", "script"];
    private static readonly string[] ForbiddenAttributes = ["style", "mask", "filter", "class"];

    /// <summary>
    /// Single hyphens may only join non-empty parts: jam-jar-2.svg passes, while Jam.svg,
    /// jam_jar.svg and jam--jar.svg fail.
    /// </summary>
    [GeneratedRegex("^[a-z0-9]+(?:-[a-z0-9]+)*\\.svg$")]
    private static partial Regex KebabName();

    [Fact]
    public void EveryKitSvgHasAPixelViewBoxAKebabNameAndOnlyAllowedFeatures()
    {
        var root = Path.Combine(AssetPaths.Root, "art");
        // The prefix is tested on the path relative to the art folder, so anything whose top-level
        // name begins with demo is exempt.
        var files = Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(root, f).StartsWith("demo", StringComparison.Ordinal))
            .ToList();
        // Without this, an empty or misplaced folder would pass with nothing checked.
        Assert.NotEmpty(files);

        var faults = new List<string>();
        foreach (var file in files)
        {
            var name = Path.GetRelativePath(root, file);
            if (!KebabName().IsMatch(Path.GetFileName(file)))
            {
                faults.Add($"{name}: name is not lowercase-kebab");
            }

            XDocument doc;
            try { doc = XDocument.Load(file); }
            catch (System.Xml.XmlException e) { faults.Add($"{name}: not well-formed XML ({e.Message})"); continue; }

            var svg = doc.Root!;
            var width = (string?)svg.Attribute("width");
            var height = (string?)svg.Attribute("height");
            var viewBox = ((string?)svg.Attribute("viewBox"))?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The comparison is textual: width 64 needs exactly 64 in the viewBox. A missing
            // width, 64px, 64.0 or comma-separated numbers all count as faults.
            if (viewBox is not { Length: 4 } || viewBox[0] != "0" || viewBox[1] != "0" || viewBox[2] != width ||
                viewBox[3] != height || !int.TryParse(width, out _) || !int.TryParse(height, out _))
            {
                faults.Add($"{name}: viewBox must be \"0 0 W H\" with the whole-number width and height");
            }

            // The root is included, so a class or style on the svg element itself is caught. Local
            // names are compared, so a namespace prefix makes no difference.
            foreach (var element in svg.DescendantsAndSelf())
            {
                if (ForbiddenElements.Contains(element.Name.LocalName))
                {
                    faults.Add($"{name}: <{element.Name.LocalName}>");
                }
                faults.AddRange(element.Attributes()
                    .Where(a => ForbiddenAttributes.Contains(a.Name.LocalName))
                    .Select(a => $"{name}: {a.Name.LocalName}= on <{element.Name.LocalName}>"));
            }
        }

        Assert.Empty(faults);
    }
}
