using System.Diagnostics;

namespace Game.Tests;

/// <summary>The game as its own process: a closed terminal or a termination ends it the way a window close does.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("quitsignal-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    [Theory]
    [InlineData("HUP")]
    [InlineData("TERM")]
    public async Task A_hang_up_or_a_termination_saves_the_record_and_ends_with_exit_code_0(string signal)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var game = Path.Combine(AppContext.BaseDirectory, "Game");
        var start = new ProcessStartInfo(game, ["--headless", "--data-dir", root])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        using var process = Process.Start(start)!;
        var started = new TaskCompletionSource();
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Contains("up to GameInited", StringComparison.Ordinal) == true)
            {
                started.TrySetResult();
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            await started.Task.WaitAsync(TimeSpan.FromSeconds(60));
            using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync();
            }

            using var ended = new System.Threading.CancellationTokenSource(TimeSpan.FromSeconds(30));
            await process.WaitForExitAsync(ended.Token);
            Assert.Equal(0, process.ExitCode);
            Assert.True(File.Exists(Path.Combine(root, "GameData", "data.typ")), "no record was saved");
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
        }
    }
}
