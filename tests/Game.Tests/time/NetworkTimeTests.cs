/*
 * Tests how WTToolTimeManager takes the date from configured web addresses, and its one-shot
 * timers. DateServer answers on a background task in real time, while engine time moves only when
 * a test steps the host, so StepUntil mixes frames with short sleeps. The date tests set
 * AppSettings.Current before they touch WTToolTimeManager.Instance, because that first access
 * starts the asking.
 */
using System.Net;
using System.Net.Sockets;
using QNTOOL;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.services;

namespace Sorbeline.Game.Tests.time;

public class NetworkTimeTests
{
    // A bare HTTP server on 127.0.0.1 that writes exactly the status line and headers given (no Date unless asked).
    private sealed class DateServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port; the real number is known only after Start, so
        /// Url is built after it.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        public readonly string Url;
        /// <summary>
        /// Raised on the server's task and read by the test; it is a field because Interlocked
        /// needs a reference to it.
        /// </summary>
        public int Requests;

        public DateServer(int status, string? date)
        {
            _listener.Start();
            Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/getTime";
            var answer = System.Text.Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status} Status\r\nContent-Length: 0\r\nConnection: close\r\n{(date == null ? "" : $"Date: {date}\r\n")}\r\n");
            // The loop ends when Dispose stops the listener, which makes the waiting accept throw.
            _ = Task.Run(async () =>
            {
                while (true)
                {
                    TcpClient client;
                    try { client = await _listener.AcceptTcpClientAsync(); }
                    catch (Exception) { return; }
                    using (client)
                    {
                        var stream = client.GetStream();
                        var buffer = new byte[4096];
                        var request = "";
                        // A request may arrive in pieces, so it reads up to the blank line that
                        // ends the headers, or until the client closes.
                        while (!request.Contains("\r\n\r\n"))
                        {
                            var n = await stream.ReadAsync(buffer);
                            if (n == 0) break;
                            request += System.Text.Encoding.ASCII.GetString(buffer, 0, n);
                        }
                        Interlocked.Increment(ref Requests);
                        await stream.WriteAsync(answer);
                    }
                }
            });
        }

        public void Dispose() => _listener.Stop();
    }

    /// <summary>
    /// Gives up after ten seconds of wall time. The sleep lets sockets and tasks make progress
    /// between frames.
    /// </summary>
    private static bool StepUntil(HeadlessHost host, Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }

    [Fact]
    public void TheDateHeaderOfALocalAddressCountsAsNetworkTime()
    {
        var f = new ServicesFixture(fixedDelta: 0.01f);
        using var failing = new DateServer(500, null);
        using var good = new DateServer(200, "Tue, 22 Dec 2026 23:00:00 GMT");
        AppSettings.Current = AppSettings.FromJson($"{{\"time\":{{\"dateUrls\":[\"{failing.Url}\",\"{good.Url}\",\"ftp://127.0.0.1/x\"]}}}}");
        var lines = new List<string>();
        Log.Written += lines.Add;
        try
        {
            Assert.False(WTToolTimeManager.hasDetectDateTime);
            _ = WTToolTimeManager.Instance;
            Assert.True(StepUntil(f.Host, () => WTToolTimeManager.hasDetectDateTime));
            // A separate wait, because the two servers may answer in either order.
            Assert.True(StepUntil(f.Host, () => lines.Any(l => l.Contains("HTTP 500"))));
        }
        finally { Log.Written -= lines.Add; }
        Assert.Contains(lines, l => l.Contains("真实时间：Tue, 22 Dec 2026 23:00:00 GMT"));
        // The ftp address is dropped, so three configured entries leave two.
        Assert.Equal(2, WTToolTimeManager.dateUrls.Count);
        // Seven seconds is longer than the six-second repeat, so a single request shows that the
        // asking stops once a date is found.
        f.Host.StepSeconds(7f);
        Assert.Equal(1, good.Requests);
    }

    [Fact]
    public void WithoutAnAnswerTheCheckAsksAgainEverySixSecondsAndTheDebugMenuCountsAsDetected()
    {
        var f = new ServicesFixture(fixedDelta: 0.01f);
        using var silent = new DateServer(200, null);
        AppSettings.Current = AppSettings.FromJson($"{{\"time\":{{\"dateUrls\":[\"{silent.Url}\"]}}}}");
        _ = WTToolTimeManager.Instance;
        var started = Time.UnscaledTime;
        Assert.True(StepUntil(f.Host, () => silent.Requests == 1));
        // 5.8 and 6.3 seconds bracket the repeat at six, in engine time; the wait after them gives
        // the request real time to arrive.
        f.Host.StepUntil(() => Time.UnscaledTime >= started + 5.8);
        Assert.Equal(1, silent.Requests);
        f.Host.StepUntil(() => Time.UnscaledTime >= started + 6.3);
        Assert.True(StepUntil(f.Host, () => silent.Requests >= 2));
        Assert.False(WTToolTimeManager.hasDetectDateTime);

        WTToolTimeManager.Reset();
        // After the reset no date has been received, so only this query can make the property
        // true.
        f.Sdk.Queries["ISDEBGMENU"] = true;
        Assert.True(WTToolTimeManager.hasDetectDateTime);
    }

    [Fact]
    public void TwoOneShotTimersRunOnceEachInRealTime()
    {
        var f = new ServicesFixture(fixedDelta: 0.25f);
        var ran = new List<string>();
        // Stops scaled time, so timers that used it would not run at all.
        Time.TimeScale = 0f;
        WTToolTimeManager.Instance.CallBackTimeOne(30f, () => ran.Add("30"));
        WTToolTimeManager.Instance.CallBackTimeOne(5f, () => ran.Add("5"));
        // A null callback comes due within the first 4.5 seconds and must do no harm.
        WTToolTimeManager.Instance.CallBackTimeOne(1f, null);
        // The steps add up to 4.5, 5.5, 30.5 and 70.5 seconds: nothing, then "5", then "30", then
        // no repeats.
        f.Host.StepSeconds(4.5f);
        Assert.Empty(ran);
        f.Host.StepSeconds(1f);
        Assert.Equal(["5"], ran);
        f.Host.StepSeconds(25f);
        Assert.Equal(["5", "30"], ran);
        f.Host.StepSeconds(40f);
        Assert.Equal(["5", "30"], ran);
    }
}
