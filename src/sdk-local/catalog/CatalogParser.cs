/*
 * Turns the text of a catalogue into groups of products, one line at a time. Parse cuts the text
 * into lines and gives each to Read, which acts on the first word. The order of lines matters: a
 * group line opens a list, a product line adds to the open list, and the other keywords add to the
 * last product in it. The first mistake ends the parse, so a caller gets the whole catalogue or a
 * FormatException.
 */
using System.Globalization;
using Orvel.Halvic;
using Pellum.Items;

namespace Pellum.SdkLocal;

/// <summary>Reads the catalogue file, whose own header describes its format.</summary>
internal sealed class CatalogParser
{
    private readonly Dictionary<string, List<AuthoredProduct>> groups = [];
    /// <summary>
    /// The same list that groups holds under the latest name, so products added here appear there;
    /// null until the first group line.
    /// </summary>
    private List<AuthoredProduct>? group;

    /// <summary>
    /// Throws both before the first group line and in a group with no product yet, since neither
    /// null nor an empty list matches the pattern.
    /// </summary>
    private AuthoredProduct Product =>
        group is [.., var last] ? last : throw new FormatException("this belongs under a product");

    /// <summary>The products of each group, in the order in which they were written.</summary>
    /// <exception cref="FormatException">Names the line and what is wrong with it.</exception>
    public static Dictionary<string, List<AuthoredProduct>> Parse(string text)
    {
        var parser = new CatalogParser();
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            try
            {
                // Entries are trimmed, so indentation and a carriage return are gone by now. A '#'
                // marks a comment only at the start of a line.
                if (line is not ("" or ['#', ..]))
                    parser.Read(line);
            }
            catch (FormatException exception)
            {
                throw new FormatException($"line {index + 1}: {exception.Message}");
            }
        }
        return parser.groups;
    }

    private void Read(string line)
    {
        var (keyword, rest) = SplitWord(line);
        if (rest is null)
            throw new FormatException($"something must follow '{keyword}'");

        switch (keyword)
        {
            case "group":
                BeginGroup(rest);
                break;
            case "product":
                BeginProduct(rest);
                break;
            case "price":
                Product.Prices.Add(
                    ReadItem(rest, (item, payload, amount) => new CatalogInternalPrice(item, payload, amount))
                );
                break;
            case "gives":
                Product.Contents.Add(
                    ReadItem(rest, (item, payload, amount) => new CatalogContent(item, payload, amount))
                );
                break;
            // This condition always holds and only names the two halves: 'display title Big box'
            // gives the key 'title' and the value 'Big box'.
            case "display" when SplitWord(rest) is var (key, value):
                Product.Displays.Add(new(key, value ?? ""));
                break;
            case "meta" when SplitWord(rest) is var (key, value):
                Product.Metadata.Add(new(key, value ?? ""));
                break;
            case "sku":
                Product.Sku = rest;
                break;
            default:
                throw new FormatException($"'{keyword}' is no keyword");
        }
    }

    private void BeginGroup(string name)
    {
        if (!groups.TryAdd(name, group = []))
            throw new FormatException($"there already is a group '{name}'");
    }

    private void BeginProduct(string id)
    {
        if (group is null)
            throw new FormatException("this belongs under a group");

        if (group.Exists(product => product.Id == id))
            throw new FormatException($"the group already has a product '{id}'");

        group.Add(new(id));
    }

    private static T ReadItem<T>(string text, Func<uint, string, uint, T> create)
    {
        // From '250 Name some text' come the amount 250 and the payload 'some text'.
        // NumberStyles.None refuses signs, and int.TryParse fails above 2147483647.
        var (count, rest) = SplitWord(text);
        var (name, payload) = SplitWord(rest ?? "");

        // The game holds amounts as signed numbers: a greater one would turn a price into a gift.
        if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            throw new FormatException($"'{count}' is no amount");

        // Only exact names pass; Enum.Parse alone would also take digits or a list of names.
        if (!Enum.IsDefined(typeof(PellumItemType), name))
            throw new FormatException($"'{name}' is no item");

        return create((uint)Enum.Parse<PellumItemType>(name), payload ?? "", (uint)amount);
    }

    private static (string Word, string? Remainder) SplitWord(string text) =>
        text.IndexOfAny([' ', '\t']) is >= 0 and var end ? (text[..end], text[end..].TrimStart()) : (text, null);
}
