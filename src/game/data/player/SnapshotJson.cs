/*
 * Turns the parts' records into snapshot text with Write and rebuilds them with Read, both under
 * one set of options so that the two directions agree. A part then passes what it read through
 * Require or ToMap, which check what the parser can't. Each check reports a JsonException because
 * UserData.SetCloudDate catches that type before it has applied any part.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tallowspire.Game.Data.Player;

/// <summary>The snapshot's JSON: public fields in order, no spaces, ASCII only. Damage is a JsonException.</summary>
internal static class SnapshotJson
{
    /// <summary>
    /// The records hold public fields, which the serializer skips by default. A null is refused for
    /// a non-nullable field, but not inside a list.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Converters = { new TextConverter() },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static T Read<T>(string json)
        where T : class =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"{typeof(T).FullName} is null.");

    public static void Require([DoesNotReturnIf(false)] bool condition, string fault)
    {
        if (!condition)
        {
            throw new JsonException(fault);
        }
    }

    /// <summary>Joins the two lists that a map is written as. It must hold every needed key.</summary>
    public static Dictionary<TKey, TValue> ToMap<TKey, TValue>(
        List<TKey> keys, List<TValue> values, IEnumerable<TKey> needed)
        where TKey : notnull
    {
        // Zip stops at the shorter list, so unequal lengths would silently lose entries.
        Require(keys.Count == values.Count, "A map's keys and values differ in number.");
        // ToDictionary would throw an ArgumentException here, which SetCloudDate doesn't catch.
        Require(keys.Distinct().Count() == keys.Count, "A map repeats a key.");
        Require(needed.All(keys.Contains), "A map lacks a key.");
        return keys.Zip(values).ToDictionary();
    }

    /// <summary>The format fixes its escapes, and none of .NET's encoders writes the same ones.</summary>
    private sealed class TextConverter : JsonConverter<string>
    {
        /// <summary>
        /// Brings nulls to Read, so that one inside a list of texts is refused too.
        /// </summary>
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() ?? throw new JsonException("A text is null.");

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
        {
            var text = new StringBuilder("\"");
            foreach (var letter in value)
            {
                text.Append(Escape(letter));
            }

            // Raw, since WriteStringValue would escape the backslashes again.
            writer.WriteRawValue(text.Append('"').ToString());
        }

        private static string Escape(char letter) => letter switch
        {
            '\b' => @"\b",
            '\t' => @"\t",
            '\n' => @"\n",
            '\f' => @"\f",
            '\r' => @"\r",
            '"' or '\\' => $@"\{letter}",
            >= ' ' and <= '~' => letter.ToString(),
            _ => $@"\u{(int)letter:X4}",
        };
    }
}
