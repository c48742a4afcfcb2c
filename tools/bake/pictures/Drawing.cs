using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Quillfern.Bake;

/// <summary>An SVG file. Each top-level group with an id is a layer, which it can write out as a document that stands alone.</summary>
public sealed partial class Drawing
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly XElement root;
    private readonly Dictionary<string, XElement> byId = [];
    private readonly PictureLibrary library;

    internal Drawing(string file, PictureLibrary library)
    {
        (File, this.library) = (file, library);
        try
        {
            root = XElement.Load(Path.Combine(library.ContentFolder, file), LoadOptions.SetLineInfo);
        }
        catch (XmlException failure)
        {
            throw new ContentException(new Source(file, failure.LineNumber), failure.Message);
        }

        // A layer may share its id with the definition that it shows; references mean the definition, which comes first.
        foreach (var element in root.Descendants().Where(element => element.Attribute("id") is not null))
        {
            byId.TryAdd(element.Attribute("id")!.Value, element);
        }

        Area = Numbers(root, "viewBox") is [var x, var y, var width, var height]
            ? new Rect(x, y, width, height)
            : new Rect(0, 0, Numbers(root, "width").FirstOrDefault(), Numbers(root, "height").FirstOrDefault());
    }

    /// <summary>Relative to the content folder.</summary>
    public string File { get; }

    /// <summary>Its extent in its own coordinates: canvas units, y down.</summary>
    public Rect Area { get; }

    public IEnumerable<string> Layers => root.Elements(Svg + "g").Select(group => (string?)group.Attribute("id")).OfType<string>();

    private IEnumerable<XElement> Whole => root.Elements().Where(element => element.Name != Svg + "defs" && element.Attribute("data-overlay") is null);

    /// <summary>The numbers of a "data-" attribute of a layer or, failing that, of the drawing.</summary>
    public float[] Setting(string? layer, string name) =>
        layer is not null && Numbers(Layer(layer)!, name) is [_, ..] own ? own : Numbers(root, name);

    /// <summary>
    /// A layer, or the whole drawing but for its overlays, with just the definitions that it uses, its own or the shared ones, and with
    /// what it takes from other files copied in. An edit elsewhere in the file so leaves this text as it was.
    /// </summary>
    public string Standalone(string? layer, bool withShadow = true)
    {
        var definitions = new OrderedDictionary<string, XElement?>();
        var shapes = (layer is null ? Whole : [Layer(layer)!]).Select(element => Copy(element, definitions, [])).ToList();
        shapes.Attributes("filter").Where(filter => !withShadow && filter.Value.Contains("lift")).Remove();
        var document = new XElement(Svg + "svg", root.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration));
        document.SetAttributeValue("width", Area.Width);
        document.SetAttributeValue("height", Area.Height);
        document.Add(new XElement(Svg + "defs", definitions.Values), shapes);
        return document.ToString(SaveOptions.DisableFormatting);
    }

    private static float[] Numbers(XElement element, string attribute) =>
    [
        .. ((string?)element.Attribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0),
    ];

    [GeneratedRegex(@"(?<=url\(#)[^)]+(?=\))")]
    private static partial Regex PaintReference();

    private XElement? Layer(string id) => root.Elements(Svg + "g").FirstOrDefault(group => (string?)group.Attribute("id") == id);

    private Source Place(XElement element) => new(File, ((IXmlLineInfo)element).LineNumber);

    private XElement Copy(XElement element, OrderedDictionary<string, XElement?> definitions, XElement[] imports)
    {
        var link = element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href");
        var copy = new XElement(element.Name, element.Elements().Select(child => Copy(child, definitions, imports)));
        foreach (var attribute in element.Attributes().Where(attribute => attribute != link && attribute.Name != "id" && !attribute.IsNamespaceDeclaration))
        {
            copy.SetAttributeValue(attribute.Name, PaintReference().Replace(attribute.Value, id => Define(id.Value, element, definitions)));
        }

        if (element.Name == Svg + "feColorMatrix" && Numbers(element, "values") is { Length: 20 } matrix)
        {
            // The painter multiplies the last column by 255, which would turn a tinted shadow white.
            copy.SetAttributeValue("values", string.Join(' ', matrix.Select((value, i) => $"{(i % 5 == 4 ? value / 255 : value):0.########}")));
        }

        if (link is null || link.Value.StartsWith('#'))
        {
            copy.SetAttributeValue("href", link is null ? null : "#" + Define(link.Value[1..], element, definitions));
            return copy;
        }

        if (imports.Contains(element))
        {
            throw new ContentException(Place(element), "this drawing ends up using itself");
        }

        var (other, part) = (library.Find(link.Value.Split('#')[0], Place(element)), link.Value.Split('#').ElementAtOrDefault(1));
        var taken = part is null
            ? other.Whole
            : [other.Layer(part) ?? other.byId.GetValueOrDefault(part) ?? throw new ContentException(Place(element), $"{other.File} has no \"{part}\"")];
        copy.Name = Svg + "g";
        copy.SetAttributeValue("transform", $"{copy.Attribute("transform")?.Value} translate({copy.Attribute("x")?.Value ?? "0"} {copy.Attribute("y")?.Value ?? "0"})".Trim());
        copy.Attributes().Where(attribute => attribute.Name.LocalName is "x" or "y" or "width" or "height").Remove();
        copy.Add(taken.Select(shape => other.Copy(shape, definitions, [.. imports, element])));
        return copy;
    }

    /// <summary>Copies a definition in, under a name that no other file's can have.</summary>
    private string Define(string id, XElement user, OrderedDictionary<string, XElement?> definitions)
    {
        var home = byId.ContainsKey(id) ? this
            : library.SharedDefinitions.byId.ContainsKey(id) ? library.SharedDefinitions
            : throw new ContentException(Place(user), $"nothing has the id \"{id}\"");
        var name = $"{home.File.Replace('/', '-').Replace('.', '-')}-{id}";
        if (definitions.TryAdd(name, null))
        {
            var copy = home.Copy(home.byId[id], definitions, []);
            copy.SetAttributeValue("id", name);
            definitions[name] = copy;
        }

        return name;
    }
}
