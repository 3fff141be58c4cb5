using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grimwick.Game.Interaction;

/// <summary>
/// The stored form of the prop stock: a JSON array of {"Name", "index", "quantity", "price"}.
/// A record that does not read as that shape is refused with a message naming what is wrong.
/// </summary>
public static class PropStockRecord
{
    public static string Write(IEnumerable<ObjectInfo> stock)
    {
        var array = new JsonArray();
        foreach (var prop in stock)
            array.Add(new JsonObject { ["Name"] = prop.Name, ["index"] = prop.index, ["quantity"] = prop.quantity, ["price"] = prop.price });
        return array.ToJsonString();
    }

    /// <summary>Reads a stored record; false with <paramref name="problem"/> set when it is not a prop stock.</summary>
    public static bool TryRead(string json, out List<ObjectInfo> stock, out string problem)
    {
        stock = [];
        problem = "";
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json);
        }
        catch (JsonException e)
        {
            problem = $"the prop stock is not valid JSON ({e.Message})";
            return false;
        }
        if (root is not JsonArray entries)
        {
            problem = "the prop stock is not a JSON array";
            return false;
        }
        for (var i = 0; i < entries.Count; i++)
        {
            if (!TryReadEntry(entries[i], out var prop, out var fault))
            {
                problem = $"prop stock entry {i}: {fault}";
                stock = [];
                return false;
            }
            stock.Add(prop);
        }
        return true;
    }

    private static bool TryReadEntry(JsonNode? node, out ObjectInfo prop, out string fault)
    {
        prop = new ObjectInfo();
        fault = "";
        if (node is not JsonObject entry)
        {
            fault = "is not an object";
            return false;
        }
        if (entry["Name"] is not JsonValue name || !name.TryGetValue(out string? text))
        {
            fault = "\"Name\" is missing or not a string";
            return false;
        }
        prop.Name = text;
        return TryReadInt(entry, "index", out prop.index, ref fault)
            && TryReadInt(entry, "quantity", out prop.quantity, ref fault)
            && TryReadInt(entry, "price", out prop.price, ref fault);
    }

    private static bool TryReadInt(JsonObject entry, string key, out int value, ref string fault)
    {
        value = 0;
        if (entry[key] is JsonValue number && number.TryGetValue(out value)) return true;
        fault = $"\"{key}\" is missing or not an integer";
        return false;
    }
}
