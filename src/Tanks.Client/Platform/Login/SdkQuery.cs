using System.Collections;

namespace Tanks.Client.Platform;

/// <summary>Requests to an SDK server. A query carries credentials, so a log gets only what comes before it.</summary>
internal static class SdkQuery
{
    public static string Build(string address, params (string Name, string Value)[] query) =>
        $"{address}?{string.Join('&', query.Select(field => $"{field.Name}={Escape(field.Value)}"))}";

    public static string Escape(string value) => Uri.EscapeDataString(value);

    public static string WithoutQuery(string url) => url.Split('?', 2)[0];

    /// <summary>A task that makes one request, and hands on either its answer or its error.</summary>
    public static IEnumerator Get(string url, Action<string> answered, Action<string> failed)
    {
        using var request = CUtilityLogic.SendHttpGet(url);
        yield return request;
        if (request.Error is { } error) failed(error);
        else answered(request.Text);
    }
}
