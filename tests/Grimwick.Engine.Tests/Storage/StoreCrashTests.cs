using System.Diagnostics;
using Grimwick.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Grimwick.Engine.Tests.Storage;

/// <summary>
/// Kills a real writer process in the middle of a burst of sets and checks that the store it
/// leaves behind opens cleanly and holds every value the writer had confirmed.
/// </summary>
public sealed class StoreCrashTests
{
    private const int Rounds = 3;
    private const int ConfirmedWritesBeforeKill = 300;
    private const int SigKillExitCode = 128 + 9;
    private static readonly TimeSpan RoundTimeLimit = TimeSpan.FromSeconds(60);

    private static string WriterAssembly =>
        Path.Combine(AppContext.BaseDirectory, "crash-writer", "Grimwick.StoreCrashWriter.dll");

    [Fact]
    public async Task Every_confirmed_write_survives_a_kill_and_the_store_stays_sound()
    {
        using var folder = new TempFolder();
        var confirmed = new List<(string Prefix, int Count)>();

        for (var round = 0; round < Rounds; round++)
        {
            var prefix = $"round{round}:k";
            confirmed.Add((prefix, await RunWriterAndKillIt(folder.Path, prefix)));

            Assert.Equal("ok", IntegrityCheck(folder.Path));
            using var store = SqliteKeyValueStore.Open(folder.Path);
            Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
            foreach (var (written, count) in confirmed)
            {
                for (var i = 0; i < count; i++) Assert.Equal(i, store.GetInt(written + i, -1));
            }
        }
    }

    /// <summary>Returns how many writes the writer confirmed before it died.</summary>
    private static async Task<int> RunWriterAndKillIt(string folder, string prefix)
    {
        Assert.True(File.Exists(WriterAssembly), $"crash writer not built at {WriterAssembly}");
        using var writer = Process.Start(new ProcessStartInfo(DotnetHost(), [WriterAssembly, folder, prefix])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        using var deadline = new CancellationTokenSource(RoundTimeLimit);
        try
        {
            var confirmedSoFar = 0;
            while (confirmedSoFar < ConfirmedWritesBeforeKill)
            {
                var line = await writer.StandardOutput.ReadLineAsync(deadline.Token)
                    ?? throw new Xunit.Sdk.XunitException($"writer quit early: {await writer.StandardError.ReadToEndAsync()}");
                Assert.Equal(confirmedSoFar.ToString(), line);
                confirmedSoFar++;
            }

            writer.Kill();
            await writer.WaitForExitAsync(deadline.Token);
            Assert.Equal(SigKillExitCode, writer.ExitCode);

            // Lines the writer finished printing before the kill are confirmed too; a cut-off
            // last line is not.
            var rest = (await writer.StandardOutput.ReadToEndAsync(deadline.Token)).Split('\n')[..^1];
            foreach (var line in rest) Assert.Equal((confirmedSoFar++).ToString(), line);
            return confirmedSoFar;
        }
        finally
        {
            if (!writer.HasExited) writer.Kill();
        }
    }

    private static string IntegrityCheck(string folder)
    {
        var path = Path.Combine(folder, SqliteKeyValueStore.FileName);
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadWrite;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>The dotnet executable that runs these tests, so the writer runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
