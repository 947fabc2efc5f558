using System.Security.Cryptography;
using System.Text.Json;
using Core;
using Core.NetWork;

/// <summary>
/// Work the first frames would otherwise do on the main thread, done first on worker threads while the scene is
/// built: the JSON metadata of the settings, the table rows, the player record and the small local files, the crypto
/// library (the save cipher and the login token load it on first use), the console's writer and the meshes of the
/// main screen's backdrop ground. Everything touched
/// here is safe to use from any thread and keeps no state the game sees: it only makes the first real use cheap, and
/// the main thread, arriving first, does the work itself or waits for the worker already doing it.
/// </summary>
public static class StartupWarmUp
{
    /// <summary>Starts every warm-up; the task ends when all have (nothing waits for it but tests).</summary>
    public static Task Start() => Task.Run(() => Task.WhenAll(
        RowJsonContext.WarmUp(),
        Task.Run(Records),
        Task.Run(Crypto),
        Task.Run(() => Console.Out),
        GroundModels.Prepare(GroundModels.Green)));

    /// <summary>The player record and the files start-up reads, written and read back once, empty.</summary>
    private static void Records()
    {
        UserJson.Deserialize(UserJson.Serialize(new User()));
        JsonSerializer.Deserialize<List<HttpReqMessage>>(JsonSerializer.Serialize(new List<HttpReqMessage>(), LocalFiles.Json),
            LocalFiles.Json);
        JsonSerializer.Deserialize<DesktopAccount>(JsonSerializer.Serialize(new DesktopAccount(), LocalFiles.Json), LocalFiles.Json);
    }

    /// <summary>A random draw and a round of the save cipher's mode under a throw-away key.</summary>
    private static void Crypto()
    {
        Span<byte> draw = stackalloc byte[16];
        RandomNumberGenerator.Fill(draw);
        using var aes = Aes.Create();
        aes.Key = new byte[SaveCipher.KeyLength];
        aes.DecryptEcb(aes.EncryptEcb(draw, PaddingMode.PKCS7), PaddingMode.PKCS7);
    }
}
