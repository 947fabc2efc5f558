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
        string[] arguments = ["--headless", "--data-dir", root];

        // Under nohup a hang-up is ignored by every child, the game rightly too: it is started with the default handling.
        var start = ResetsHangUp() ? new ProcessStartInfo("env", ["--default-signal=HUP", game, .. arguments])
            : new ProcessStartInfo(game, arguments);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.WorkingDirectory = AppContext.BaseDirectory;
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
            var pid = process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

            // A busy machine may take a while to act on it, so the signal is sent again every few seconds, as a user would.
            for (var tries = 0; tries < 12 && !process.HasExited; tries++)
            {
                using (var kill = Process.Start("kill", ["-" + signal, pid]))
                {
                    await kill.WaitForExitAsync();
                }

                using var wait = new System.Threading.CancellationTokenSource(TimeSpan.FromSeconds(5));
                try
                {
                    await process.WaitForExitAsync(wait.Token);
                }
                catch (OperationCanceledException)
                {
                    // Not yet: the signal goes again.
                }
            }

            Assert.True(process.HasExited, "the game did not end");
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

    /// <summary>Whether this system's env can reset a signal's handling for the command it starts (GNU coreutils 8.31 on).</summary>
    private static bool ResetsHangUp()
    {
        try
        {
            var probeStart = new ProcessStartInfo("env", ["--default-signal=HUP", "true"]) { RedirectStandardError = true };
            using var probe = Process.Start(probeStart)!;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
