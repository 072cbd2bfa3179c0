using System.Globalization;
using FernhollowEngine.Common.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KestEngine.Tests.Framework.Json;

public sealed class JsonParametersTests
{
    private const string Source = """
        { "speedMultiplier": 1.5, "count": 3, "half": 2.5, "odd": 3.5, "negative": -2.5,
          "text": "7", "floatText": "0.25", "resource": "wood", "flag": true,
          "list": [1, 2], "nothing": null, "count": 9, "": 5 }
        """;

    private static readonly JsonParameters parameters = new(Source);

    [Theory]
    [InlineData("count", 3)]
    [InlineData("speedMultiplier", 2)]
    [InlineData("half", 2)]
    [InlineData("odd", 4)]
    [InlineData("negative", -2)]
    [InlineData("text", 7)]
    [InlineData("missing", 0)]
    [InlineData("nothing", 0)]
    public void IntsAreReadRoundingHalfToEven(string key, int expected) => Assert.Equal(expected, parameters.Get<int>(key));

    [Theory]
    [InlineData("speedMultiplier", 1.5f)]
    [InlineData("count", 3f)]
    [InlineData("floatText", 0.25f)]
    [InlineData("missing", 0f)]
    public void FloatsAreReadFromFloatsIntsAndTexts(string key, float expected) => Assert.Equal(expected, parameters.Get<float>(key));

    [Fact]
    public void NumbersKeepTheirKindAndOtherValuesStayAsRead()
    {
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
    public void NumberTextsAreReadTheSameInEveryCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(0.25f, new JsonParameters("""{ "a": "0.25" }""").Get<float>("a"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("resource", typeof(int), typeof(FormatException))]
    [InlineData("floatText", typeof(int), typeof(FormatException))]
    [InlineData("resource", typeof(float), typeof(FormatException))]
    [InlineData("flag", typeof(int), typeof(InvalidCastException))]
    [InlineData("list", typeof(float), typeof(InvalidCastException))]
    [InlineData("count", typeof(string), typeof(InvalidCastException))]
    [InlineData("resource", typeof(bool), typeof(InvalidCastException))]
    public void AValueOfAnotherKindFails(string key, Type asked, Type failure)
    {
        var get = typeof(JsonParameters).GetMethod(nameof(JsonParameters.Get))!.MakeGenericMethod(asked);

        var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() => get.Invoke(parameters, [key]));

        Assert.IsType(failure, thrown.InnerException);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "a": 1 """)]
    [InlineData("""{ "a": 1 } { "b": 2 }""")]
    public void ATextThatIsNotOneObjectFailsToParse(string source) =>
        Assert.ThrowsAny<JsonException>(() => new JsonParameters(source));

    [Fact]
    public void RequiredParametersThatAreAbsentOrNullAreNamed()
    {
        parameters.Require("speedMultiplier", "count");

        var missing = Assert.Throws<MissingParametersException>(() => parameters.Require("usingMultiplier", "count", "nothing"));

        Assert.Equal(["usingMultiplier", "nothing"], missing.Names);
        Assert.Contains("usingMultiplier, nothing", missing.Message);
        Assert.Empty(parameters.Missing("resource", "flag"));
    }
}
