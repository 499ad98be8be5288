namespace Tanks.Client.Platform;

/// <summary>The addresses of requests to an SDK server. A query carries credentials, so a log gets only the part before.</summary>
internal static class SdkQuery
{
    public static string Build(string address, params (string Name, string Value)[] query) =>
        $"{address}?{string.Join('&', query.Select(field => $"{field.Name}={Escape(field.Value)}"))}";

    public static string Escape(string value) => Uri.EscapeDataString(value);

    public static string WithoutQuery(string url) => url.Split('?', 2)[0];
}
