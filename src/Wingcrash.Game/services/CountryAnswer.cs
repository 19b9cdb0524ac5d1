/*
 * Parses the lookup's JSON body for Locating.GetData, turning malformed text into a false result
 * plus a reason to log instead of an exception. On failure the answer is an empty Country, not
 * null.
 */
using System.Text.Json;

namespace Wingcrash.Game.Services;

/// <summary>Reads the geolocation answer into <see cref="Country"/> and nothing else, with a small nesting limit.</summary>
public static class CountryAnswer
{
    private static readonly JsonSerializerOptions Options = new()
    {
        MaxDepth = 4,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Skip,
    };

    public static bool TryRead(string body, out Country answer, out string problem)
    {
        answer = new Country();
        try
        {
            // The JSON text null parses without an exception but yields no object, hence this
            // branch. An object without a country still returns true with country null, so the
            // caller must check the name.
            if (JsonSerializer.Deserialize<Country>(body, Options) is not { } read)
            {
                problem = "the answer is null";
                return false;
            }
            answer = read;
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }
}
