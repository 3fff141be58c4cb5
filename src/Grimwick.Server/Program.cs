using System.Runtime.InteropServices;
using Grimwick.Net.Server;
using Grimwick.Server;
using Grimwick.Server.Attack;
using Grimwick.Server.Load;

ServerCommandLine commandLine;
try
{
    commandLine = ServerCommandLine.Parse(args);
}
catch (FormatException error)
{
    Console.Error.WriteLine(error.Message);
    Console.Error.WriteLine(ServerCommandLine.Usage);
    return 2;
}

if (commandLine.LoadRooms is int rooms) return await LoadTest.RunAsync(rooms, commandLine.Seconds ?? 20);
if (commandLine.Attack is string attack) return await AttackTest.RunAsync(attack, commandLine.Seconds ?? 10);

using var stop = new CancellationTokenSource();
void StopOnSignal(PosixSignalContext signal)
{
    // Suppresses the default termination, so the wait below ends and the server is stopped in
    // order.
    signal.Cancel = true;
    stop.Cancel();
}
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopOnSignal);
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopOnSignal);

using var log = new BackgroundLineWriter(Console.Error);
using var server = new RoomServer(new ServerOptions
{
    BindAddress = commandLine.Bind,
    Port = commandLine.Port,
    Log = log.Write,
});
if (!server.Start())
{
    Console.Error.WriteLine($"cannot listen on {commandLine.Bind}:{commandLine.Port} (address not local, or port taken)");
    return 1;
}
Console.WriteLine($"room server listening on {commandLine.Bind}:{server.Port}");
await using var content = commandLine.Content is { } packs
    ? await Grimwick.Packs.ContentServer.StartAsync(packs, commandLine.Bind, commandLine.ContentPort, log.Write)
    : null;
if (content != null) Console.WriteLine($"content server serving {commandLine.Content} on {content.Address}");
try
{
    await Task.Delay(Timeout.Infinite, stop.Token);
}
catch (OperationCanceledException)
{
}
server.Stop();
Console.WriteLine("room server stopped");
return 0;
