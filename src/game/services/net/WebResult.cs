namespace Kelmar.Net;

/// <summary>The envelope of every answer. Code 0 is success.</summary>
public sealed record WebResult<T>(int code, string? reason, T? data);

/// <summary>The envelope made here in place of an answer that never came.</summary>
public sealed record WebErrorResult(int code, string reason);

/// <summary>Opens envelopes.</summary>
public static class WebResult
{
    /// <summary>The payload of a successful answer; null for a failure, and for anything that is no envelope.</summary>
    public static T? DataOf<T>(string answer)
        where T : class
    {
        if (JsonUtils.FormJson<WebResult<T>>(answer, out var result))
            return result.code == 0 ? result.data : null;
        Log.Warning($"The server's answer is not a {typeof(T).Name}.");
        return null;
    }
}
