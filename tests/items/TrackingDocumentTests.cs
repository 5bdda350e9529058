/*
 * Checks the JSON text of tracking events, from single values up to the public builder methods.
 * Exact strings pin the spelling of values and the order of members. The builders are then found
 * by name through reflection, called with sample arguments and read back with a separate JSON
 * parser. Each call is repeated under a culture with unusual number signs, since the text must not
 * depend on the user's settings.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Orvel.Constants;
using Orvel.Constants.Events;

namespace Pellum.Items.Tests;

public sealed class TrackingDocumentTests
{
    /// <summary>
    /// Whole floating-point numbers keep a ".0", and 0.1f shows the digits it gains when widened to
    /// double. Values JSON cannot express, such as NaN and infinity, become null. A short is
    /// written as a quoted string, unlike a long. Characters outside ASCII are escaped, the tomato
    /// as a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData(1f, "1.0")]
    [InlineData(0.1f, "0.100000001490116")]
    [InlineData(-0d, "0.0")]
    [InlineData(1e14, "100000000000000.0")]
    [InlineData(1e15, "1E+15")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.000015, "1.5E-05")]
    [InlineData(double.NaN, "null")]
    [InlineData(float.NegativeInfinity, "null")]
    [InlineData(-5L, "-5")]
    [InlineData(true, "true")]
    [InlineData(null, "null")]
    [InlineData((short)7, "\"7\"")]
    [InlineData(GameEndReason.NoMoreMoves, "\"NoMoreMoves\"")]
    [InlineData("a\"b\\c/\t\v\u007fé🍅", """ "a\"b\\c/\t\u000B\u007F\u00E9\uD83C\uDF45" """)]
    public void EachKindOfValueHasItsSpelling(object? value, string expected)
    {
        var text = new StringBuilder();
        JsonUtil.WriteArrayToJson([value], text);
        // Trim removes the spaces that keep the quotes of the last expected text apart from its
        // raw string delimiters.
        Assert.Equal($"[{expected.Trim()}]", text.ToString());
    }

    [Fact]
    public void DocumentsHaveTheirMembersInTheFixedOrder()
    {
        // Without a category or debug group those members are left out, not written as null.
        Assert.Equal("""{"ver":2,"id":5,"params":[],"fill":[]}""", JsonUtil.CreateEventJson(5, [], []));
        Assert.Equal(
            """{"ver":2,"id":5,"category":["A"],"debugGroup":"dbg","params":[1],"fill":[null]}""",
            JsonUtil.CreateEventJson(5, [1], [null], ["A"], "dbg")
        );
        // Params and fill run in parallel. A slot named in fill holds a blank 0 or "" in params,
        // and a slot that takes an argument has null in fill. Here three named slots come before
        // three arguments.
        Assert.Equal(
            """{"ver":2,"id":3200003,"params":[0,"",0,"","a.bundle","ab12"],"fill":["coreUserId","installId","timeSeconds",null,null,null]}""",
            Orvel.OtaModuleClient.AutoCompletingBuilder.OTAFileDownloadStarted("", "a.bundle", "ab12")
        );
        Assert.Equal(
            """{"ver":2,"id":8300012,"category":["Gameplay"],"params":[0,"",17,"f","s",3,1500],"fill":["coreUserId","installId",null,null,null,null,null]}""",
            Orvel.PellumClient.AutoCompletingBuilder.PellumOnboadingFunnel(17, "f", "s", 3, 1500)
        );
    }

    [Theory]
    [InlineData("PellumGameStart3", 8300010, 14)]
    [InlineData("PellumRecipeStatusUpdate2", 8300011, 12)]
    [InlineData("PellumOnboadingFunnel", 8300012, 7)]
    [InlineData("PellumGameEnd4", 8300013, 28)]
    [InlineData("PellumGenericTrackingEvent", 8300014, 21)]
    [InlineData("AppGuiShown5", 10020191, 7)]
    [InlineData("AppGuiInteraction4", 10020201, 7)]
    [InlineData("AppItemTransaction6", 10030007, 24)]
    [InlineData("OTAFileDownloadStarted", 3200003, 6)]
    [InlineData("OTAFileDownloadCompleted2", 3200008, 8)]
    [InlineData("OTAPadDownloadStatus2", 3200026, 6)]
    [InlineData("PerformanceMetricSingleValue2", 354403, 7)]
    [InlineData("PerformanceMetricAggregated2", 354404, 13)]
    [InlineData("PerformanceMetricAggregatedOverTime2", 354405, 13)]
    [InlineData("PerformanceMetricDeviceInfoGraphicsTierSingleValue", 354408, 5)]
    [InlineData("PerformanceMetricDeviceInfo", 354410, 18)]
    public void EveryBuilderPutsItsArgumentsInOrderInAnyCulture(string name, int id, int slots)
    {
        // Single fails if no exported type has the method or if more than one does.
        var builder = typeof(JsonUtil)
            .Assembly.GetExportedTypes()
            .Select(type => type.GetMethod(name))
            .OfType<MethodInfo>()
            .Single();
        var arguments = builder.GetParameters().Select(Sample).ToArray();

        var text = (string)builder.Invoke(null, arguments)!;

        Assert.Equal(text, WithDecimalComma(() => builder.Invoke(null, arguments)));
        var document = JsonDocument.Parse(text).RootElement;
        Assert.Equal(id, document.GetProperty("id").GetInt32());
        Assert.Equal(slots, document.GetProperty("params").GetArrayLength());
        Assert.Equal(slots, document.GetProperty("fill").GetArrayLength());
        // The arguments take the last slots, after the ones named in fill: PellumOnboadingFunnel
        // has 7 slots and 5 arguments, so the first 2 are skipped.
        var written = document.GetProperty("params").EnumerateArray().TakeLast(arguments.Length);
        Assert.Equal(arguments, written.Zip(arguments, (value, argument) => value.Deserialize(argument.GetType())));
    }

    /// <summary>
    /// Numbers and strings carry their position, so swapped ones show up. They are also chosen to
    /// be awkward: negative integers, fractions, an accented letter, and longs too large to pass
    /// through a double unchanged.
    /// </summary>
    private static object Sample(ParameterInfo parameter) =>
        Type.GetTypeCode(parameter.ParameterType) switch
        {
            TypeCode.Int32 => -parameter.Position,
            TypeCode.Int64 => long.MaxValue - parameter.Position,
            TypeCode.Single => parameter.Position + 0.5f,
            TypeCode.Boolean => true,
            _ => $"crème {parameter.Position}",
        };

    private static object? WithDecimalComma(Func<object?> build)
    {
        var before = CultureInfo.CurrentCulture;
        // A culture made from the empty name has invariant settings and can be edited, so only the
        // decimal separator and the minus sign differ.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "−" } };
        try
        {
            return build();
        }
        finally
        {
            // Restored even if the builder throws, so that later code on this thread does not
            // inherit the altered culture.
            CultureInfo.CurrentCulture = before;
        }
    }
}
