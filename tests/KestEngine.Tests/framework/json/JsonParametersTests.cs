/*
 * Covers reading typed values out of a JSON object through JsonParameters. Most tests query one
 * shared instance parsed from Source, which they only read, so their order does not matter. The
 * rest build their own instance to check parsing under another culture and the rejection of
 * malformed text. Absent and null entries give default values on Get but count as missing for
 * Require.
 */
using System.Globalization;
using FernhollowEngine.Common.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KestEngine.Tests.Framework.Json;

public sealed class JsonParametersTests
{
    /// <summary>
    /// The key "count" appears twice on purpose: the tests expect 3, so the first entry wins over
    /// the later 9. The entry with the empty key must read as null despite its value of 5.
    /// </summary>
    private const string Source = """
        { "speedMultiplier": 1.5, "count": 3, "half": 2.5, "odd": 3.5, "negative": -2.5,
          "text": "7", "floatText": "0.25", "resource": "wood", "flag": true,
          "list": [1, 2], "nothing": null, "count": 9, "": 5 }
        """;

    private static readonly JsonParameters parameters = new(Source);

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. A text holding
    /// a whole number is parsed, while absent and null entries give 0.
    /// </summary>
    [Theory]
    [InlineData("count", 3)]
    [InlineData("speedMultiplier", 2)]
    [InlineData("half", 2)]
    [InlineData("odd", 4)]
    [InlineData("negative", -2)]
    [InlineData("text", 7)]
    [InlineData("missing", 0)]
    [InlineData("nothing", 0)]
    public void Ints_are_read_rounding_half_to_even(string key, int expected) => Assert.Equal(expected, parameters.Get<int>(key));

    [Theory]
    [InlineData("speedMultiplier", 1.5f)]
    [InlineData("count", 3f)]
    [InlineData("floatText", 0.25f)]
    [InlineData("missing", 0f)]
    public void Floats_are_read_from_floats_ints_and_texts(string key, float expected) => Assert.Equal(expected, parameters.Get<float>(key));

    [Fact]
    public void Numbers_keep_their_kind_and_other_values_stay_as_read()
    {
        // The casts make the comparison work on boxed values, so the stored type counts too: a
        // double 1.5 or a long 3 would not be equal.
        Assert.Equal((object)1.5f, parameters["speedMultiplier"]);
        Assert.Equal((object)3, parameters["count"]);
        Assert.Equal("wood", parameters.Get<string>("resource"));
        Assert.True(parameters.Get<bool>("flag"));
        Assert.Equal([1, 2], parameters.Get<JArray>("list")!.Select(t => (int)t));
        Assert.Null(parameters.Get<string>("missing"));
        Assert.Null(parameters[""]);
        Assert.True(parameters.IsLoaded);
    }

    [Fact]
    public void Number_texts_are_read_the_same_in_every_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German number format uses the comma for decimals and the dot for grouping, so a parse
        // that followed the current culture would not read "0.25" as a quarter.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(0.25f, new JsonParameters("""{ "a": "0.25" }""").Get<float>("a"));
        }
        finally
        {
            // Restored even when the assertion fails, so that later tests on this thread do not
            // inherit the German culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// A text that does not parse as the asked number gives FormatException, while a value of an
    /// unfit JSON kind gives InvalidCastException. "0.25" fails as an int because rounding applies
    /// to JSON numbers, not to texts.
    /// </summary>
    [Theory]
    [InlineData("resource", typeof(int), typeof(FormatException))]
    [InlineData("floatText", typeof(int), typeof(FormatException))]
    [InlineData("resource", typeof(float), typeof(FormatException))]
    [InlineData("flag", typeof(int), typeof(InvalidCastException))]
    [InlineData("list", typeof(float), typeof(InvalidCastException))]
    [InlineData("count", typeof(string), typeof(InvalidCastException))]
    [InlineData("resource", typeof(bool), typeof(InvalidCastException))]
    public void A_value_of_another_kind_fails(string key, Type asked, Type failure)
    {
        // The asked type is known only at run time, so the generic method is closed by reflection.
        // Looking it up by name alone requires Get to have a single public overload.
        var get = typeof(JsonParameters).GetMethod(nameof(JsonParameters.Get))!.MakeGenericMethod(asked);

        // Invoke wraps whatever the method throws, so the real failure has to be taken from
        // InnerException.
        var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() => get.Invoke(parameters, [key]));

        Assert.IsType(failure, thrown.InnerException);
    }

    /// <summary>
    /// The rows are plain text, a root that is an array, an object left open, and a second object
    /// after a complete first one. ThrowsAny also accepts subclasses of JsonException.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "a": 1 """)]
    [InlineData("""{ "a": 1 } { "b": 2 }""")]
    public void A_text_that_is_not_one_object_fails_to_parse(string source) =>
        Assert.ThrowsAny<JsonException>(() => new JsonParameters(source));

    [Fact]
    public void Required_parameters_that_are_absent_or_null_are_named()
    {
        parameters.Require("speedMultiplier", "count");

        // "count" is present and so left out, while "nothing" exists but is null and is reported.
        // Names keep the order in which they were asked for.
        var missing = Assert.Throws<MissingParametersException>(() => parameters.Require("usingMultiplier", "count", "nothing"));

        Assert.Equal(["usingMultiplier", "nothing"], missing.Names);
        Assert.Contains("usingMultiplier, nothing", missing.Message);
        Assert.Empty(parameters.Missing("resource", "flag"));
    }
}
