using System.Globalization;

namespace Kelmar.Net;

/// <summary>One request to the game server: a path, its parameters and, if anyone cares, what to do with the answer.</summary>
public sealed class WebCommand(string actionURI, WebCommand.OnCallBack? callBack = null)
{
    /// <summary>Receives the server's body, or an error envelope of the same shape.</summary>
    public delegate void OnCallBack(string answer);

    public string ActionURI => actionURI;
    public WebVariables Variables { get; } = new();

    /// <summary>Queues the callback. <paramref name="text"/> is the body, or what went wrong.</summary>
    public void OnRespond(bool ok, string text)
    {
        var answer = ok ? text : JsonUtils.ToJson(new WebErrorResult(AppConstDef.NetErrorCode, text));
        WorkQueue.Instance.AddTask(new("defaultTaskName", () => callBack?.Invoke(answer)));
    }
}

/// <summary>A request's parameters, sent in the order in which they were added.</summary>
public sealed class WebVariables
{
    private readonly OrderedDictionary<string, string> _inputs = [];

    public WebVariables InputString(string name, string? value)
    {
        _inputs.Add(name, value ?? "");
        return this;
    }

    public WebVariables InputInt(string name, int value) => InputLong(name, value);

    public WebVariables InputLong(string name, long value) =>
        InputString(name, value.ToString(CultureInfo.InvariantCulture));

    public WebVariables InputBool(string name, bool value) => InputInt(name, value ? 1 : 0);

    public string ToQuery() =>
        _inputs.Count == 0
            ? ""
            : "?" + string.Join('&', _inputs.Select(p => $"{p.Key}={Uri.EscapeDataString(p.Value)}"));

    public HttpContent ToForm() => new FormUrlEncodedContent(_inputs);
}
