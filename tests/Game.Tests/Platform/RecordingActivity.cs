using Engine;

namespace Game.Tests;

/// <summary>The Java side as the tests see it: every call recorded as method and texts; answers the test sets.</summary>
internal sealed class RecordingActivity : IJavaObject
{
    public List<(string Method, string[] Args)> Calls { get; } = new();

    public Dictionary<string, object?> Answers { get; } = new(StringComparer.Ordinal);

    public IEnumerable<string> Methods => Calls.Select(c => c.Method);

    public static RecordingActivity Install()
    {
        var activity = new RecordingActivity();
        AndroidPlayer.CurrentActivity = activity;
        return activity;
    }

    public void Call(string method, params object[] args) => Calls.Add((method, args.Select(a => a.ToString()!).ToArray()));

    public T? Call<T>(string method, params object[] args)
    {
        Call(method, args);
        return Answers.TryGetValue(method, out var answer) && answer is T typed ? typed : default;
    }
}
