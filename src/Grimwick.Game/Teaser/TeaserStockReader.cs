using System.Text.Json;
using System.Text.Json.Nodes;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Teaser;

/// <summary>
/// Reads the stored prop stock for the teaser room without giving up on a damaged record: every
/// prop of the initial stock is kept, with the stored count and price where those read as whole
/// numbers of 0 or more, and its initial values where they do not. Stored props the initial stock
/// does not name are kept after it. <see cref="Problems"/> says what could not be read.
/// </summary>
public sealed class TeaserStockReader
{
    private TeaserStockReader(List<ObjectInfo> stock, List<string> problems) => (Stock, Problems) = (stock, problems);

    public List<ObjectInfo> Stock { get; }
    public IReadOnlyList<string> Problems { get; }

    public static TeaserStockReader Read(string stored, IReadOnlyList<ObjectInfo> initial)
    {
        var stock = initial.Select(Copy).ToList();
        var problems = new List<string>();
        if (stored.Length == 0) return new TeaserStockReader(stock, problems);

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(stored);
        }
        catch (JsonException)
        {
            problems.Add("not valid JSON");
            return new TeaserStockReader(stock, problems);
        }
        if (root is not JsonArray entries)
        {
            problems.Add("not a JSON array");
            return new TeaserStockReader(stock, problems);
        }

        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is not JsonObject entry || entry["Name"] is not JsonValue nameValue || !nameValue.TryGetValue(out string? name))
            {
                problems.Add($"entry {i} has no name");
                continue;
            }
            var prop = stock.FirstOrDefault(p => p.Name == name);
            if (prop == null)
            {
                prop = new ObjectInfo { Name = name, index = stock.Count };
                stock.Add(prop);
            }
            prop.quantity = Count(entry, "quantity", prop.quantity, name, problems);
            prop.price = Count(entry, "price", prop.price, name, problems);
        }
        return new TeaserStockReader(stock, problems);
    }

    private static int Count(JsonObject entry, string key, int fallback, string name, List<string> problems)
    {
        if (entry[key] is JsonValue value && value.TryGetValue(out int number) && number >= 0) return number;
        problems.Add($"{name} \"{key}\" unreadable");
        return fallback;
    }

    private static ObjectInfo Copy(ObjectInfo prop) => new() { Name = prop.Name, index = prop.index, quantity = prop.quantity, price = prop.price };
}
