namespace Sorbeline.Engine;

/// <summary>An HTTP GET that runs beside the main loop; routines poll <see cref="IsDone"/> and then read the answer on the main loop.</summary>
public sealed class WebRequest
{
    private static readonly HttpClient _client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly Task<Answer> _task;

    private WebRequest(Task<Answer> task) => _task = task;

    /// <summary>Starts a GET of an http or https address, given up after the timeout.</summary>
    public static WebRequest Get(string url, TimeSpan timeout) => new(Run(url, timeout));

    /// <summary>True once the request has an answer or an error.</summary>
    public bool IsDone => _task.IsCompleted;

    /// <summary>The network error or error status, or null after a successful answer (or while running).</summary>
    public string? Error => IsDone ? _task.Result.Error : null;

    /// <summary>The HTTP status code; 0 without an answer.</summary>
    public int StatusCode => IsDone ? _task.Result.Status : 0;

    /// <summary>The value of a response header (the first when repeated), or null.</summary>
    public string? GetResponseHeader(string name) =>
        IsDone && _task.Result.Headers.TryGetValue(name, out var value) ? value : null;

    private sealed record Answer(int Status, string? Error, Dictionary<string, string> Headers);

    private static async Task<Answer> Run(string url, TimeSpan timeout)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new Answer(0, $"not an http or https address: {url}", headers);
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            foreach (var (key, values) in response.Headers) headers[key] = values.FirstOrDefault() ?? "";
            foreach (var (key, values) in response.Content.Headers) headers[key] = values.FirstOrDefault() ?? "";
            var status = (int)response.StatusCode;
            return new Answer(status, response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}", headers);
        }
        catch (OperationCanceledException)
        {
            return new Answer(0, $"timed out after {timeout.TotalSeconds:0.#} s: {url}", headers);
        }
        catch (HttpRequestException e)
        {
            return new Answer(0, $"{e.Message} ({url})", headers);
        }
    }
}
