using System.Xml;

namespace Wingcrash.Game.Services;

/// <summary>
/// Reads the country code out of a reverse-geocoding XML answer. DTDs are refused and nothing outside the
/// text is ever resolved, so entity tricks (a billion laughs, external files) fail instead of expanding.
/// </summary>
public static class GeocodeAnswer
{
    public const int MaxCharacters = 64 * 1024;

    /// <summary>
    /// The short name of the first address component whose type is "country", or null when the status is not
    /// "OK" or no component is a country. Throws <see cref="XmlException"/> for a document that cannot be read.
    /// </summary>
    public static string? CountryCode(string body)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxCharacters,
            MaxCharactersFromEntities = 0,
            IgnoreComments = true,
        };
        var doc = new XmlDocument { XmlResolver = null };
        using (var text = new StringReader(body))
        using (var reader = XmlReader.Create(text, settings))
            doc.Load(reader);
        if (FirstChildText(doc.GetElementsByTagName("status")[0]) != "OK")
            return null;
        if (doc.GetElementsByTagName("result")[0] is not { } result)
            return null;
        string? shortName = null;
        var isCountry = false;
        foreach (XmlNode component in result.ChildNodes)
        {
            if (component.Name != "address_component")
                continue;
            isCountry = false;
            foreach (XmlNode part in component.ChildNodes)
            {
                if (part.Name == "short_name")
                    shortName = FirstChildText(part);
                else if (part.Name == "type" && FirstChildText(part) == "country")
                    isCountry = true;
            }
            if (isCountry)
                break;
        }
        return isCountry && shortName is not null ? shortName : null;
    }

    private static string? FirstChildText(XmlNode? node) => node?.FirstChild?.Value;
}
