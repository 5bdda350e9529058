using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvel.Halvic;

/// <summary>A parameter or result of a backend method. Its members travel in camel case, in their declared order.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public abstract record WireRecord;

/// <summary>The result of a method that returns nothing.</summary>
public sealed record VoidResult : WireRecord;
