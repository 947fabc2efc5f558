using Core;

/// <summary>Carries one report record to the report server; <c>done</c> runs on the main thread, once.</summary>
public interface IReportTransport
{
    /// <remarks><c>done</c> gets true and the reply text when delivered, false and the error when not.</remarks>
    void Post(string address, string body, Action<bool, string> done);
}

/// <summary>Posts records over HTTP as JSON, the reply unread beyond its status.</summary>
public sealed class HttpReportTransport : IReportTransport
{
    public void Post(string address, string body, Action<bool, string> done) => NetWorks.PostText(address, body, done);
}
