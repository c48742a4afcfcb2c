/*
 * Collects the content tree's texts and writes them as XML, grouped by language and then by key.
 * Add stores a text only once its checks pass, and ToXml relies on them for its lookups and
 * element names.
 */
using System.Xml;
using System.Xml.Linq;

namespace Quillfern.Bake;

/// <summary>Every text in its four languages.</summary>
internal sealed class TextTable
{
    /// <summary>
    /// These double as XML element names, and their order is the order of the output.
    /// </summary>
    private static readonly string[] Languages = ["eng", "fra", "ger", "chn"];

    private readonly OrderedDictionary<string, MapNode> texts = [];

    public TextTable(ContentTree tree, Problems problems)
    {
        foreach (var (key, translations) in tree.Entries("texts"))
        {
            problems.Attempt(() => Add(key, translations.Map));
        }
    }

    public string ToXml() =>
        new XElement("languages", Languages.Select(language =>
            new XElement(language, texts.Select(text => new XElement(text.Key, text.Value.Required(language).Text))))).ToString();

    public void Add(string key, MapNode translations)
    {
        // An unquoted comma splits a text in an inline map: {eng: Yes, sir} yields a stray key
        // "sir".
        if (translations.Entries.Keys.Except(Languages).FirstOrDefault() is { } stray)
        {
            throw translations.Error($"\"{stray}\" is no language; a text with a comma or a colon needs quotes");
        }

        if (Array.Find(Languages, language => translations[language] is not Scalar) is { } missing)
        {
            throw translations.Error($"\"{key}\" has no {missing} translation");
        }

        // ToXml makes the key an element name, so "2nd" fails: a digit cannot come first.
        if (key.Length == 0 || !XmlConvert.IsStartNCNameChar(key[0]) || !key.All(XmlConvert.IsNCNameChar))
        {
            throw translations.Error($"\"{key}\" cannot be a text's key: use letters, digits and underscores");
        }

        if (!texts.TryAdd(key, translations))
        {
            throw translations.Error($"the text \"{key}\" is also at {texts[key].Source}");
        }
    }
}
