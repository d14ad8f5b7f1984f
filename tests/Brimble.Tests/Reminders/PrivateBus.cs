/*
 * Starts a dbus-daemon process with its own configuration and socket in a temporary directory, and
 * can put a recording notification service on it. The constructor returns once the daemon has
 * printed its address, which both the code under test and StartNotificationService connect to.
 * Calls to Notify are decoded by FakeNotifications and added to Received, which tests read after
 * their call has been answered. Dispose ends the connection, then the daemon, then removes the
 * directory.
 */
using System.Diagnostics;
using Brimble.Game.Art;
using Brimble.Game.Shell;
using Tmds.DBus.Protocol;

namespace Brimble.Tests.Reminders;

/// <summary>
/// A message bus of the test's own (never the developer's session bus), optionally with a stand-in for the
/// desktop's notification service that records what it is sent.
/// </summary>
public sealed class PrivateBus : IDisposable
{
    private readonly Process daemon;
    private readonly string dir;
    private DBusConnection? serviceConnection;

    public PrivateBus()
    {
        // Eight hex digits of a GUID keep parallel runs apart while the path stays short, as Unix
        // socket paths are limited to about a hundred bytes.
        dir = Path.Combine(Path.GetTempPath(), "brimble-bus-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        var config = Path.Combine(dir, "bus.conf");
        // The socket lies inside the private directory, and the policy lets any connection own any
        // name. Without that the service could not claim the notification name.
        File.WriteAllText(config, $"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
             "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig>
              <type>session</type>
              <listen>unix:path={dir}/bus</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*" eavesdrop="true"/>
                <allow eavesdrop="true"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        // With --nofork the daemon stays the process started here, so Dispose can kill it. The
        // address is printed to standard output, which is why that stream is redirected.
        daemon = Process.Start(new ProcessStartInfo("dbus-daemon", $"--config-file={config} --nofork --print-address=1")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        // Lines arrive on another thread, hence the lock. Reading them continuously also keeps the
        // daemon from blocking on a full error pipe.
        daemon.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
        daemon.BeginErrorReadLine();
        // Blocks until the daemon prints its address. If it exits first, the read gives null and
        // the constructor throws.
        Address = daemon.StandardOutput.ReadLine()?.Trim() ?? throw new InvalidOperationException("dbus-daemon gave no address");
    }

    public string Address { get; }
    private readonly List<string> errors = new();
    /// <summary>What the daemon wrote to its error stream (for failure messages).</summary>
    public string Errors { get { lock (errors) return string.Join("\n", errors); } }
    /// <summary>
    /// Filled on the connection's thread under a lock on the list itself.
    /// </summary>
    public List<(string App, string Summary, string Body, byte Urgency, bool HasImage)> Received { get; } = new();

    /// <summary>Puts a notification service on the bus.</summary>
    public async Task StartNotificationService()
    {
        serviceConnection = new DBusConnection(Address);
        await serviceConnection.ConnectAsync();
        // The handler is in place before the name is requested, so a client that finds the name
        // never meets a service without its method.
        serviceConnection.AddMethodHandler(new FakeNotifications(this));
        await serviceConnection.RequestNameAsync("org.freedesktop.Notifications");
    }

    private sealed class FakeNotifications(PrivateBus bus) : IPathMethodHandler
    {
        public string Path => "/org/freedesktop/Notifications";
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            if (request.InterfaceAsString != "org.freedesktop.Notifications" || request.MemberAsString != "Notify")
            {
                context.ReplyUnknownMethodError();
                return default;
            }
            // The body is read strictly in order, so the unused replaced id, icon name, actions
            // and timeout must be read past to reach the later fields.
            var r = request.GetBodyReader();
            var app = r.ReadString();
            r.ReadUInt32();
            r.ReadString();
            var summary = r.ReadString();
            var body = r.ReadString();
            r.ReadArrayOfString();
            var hints = r.ReadDictionaryOfStringToVariantValue();
            r.ReadInt32();
            // A missing urgency hint is recorded as 255, which no defined urgency uses, so it
            // cannot pass for a real value.
            lock (bus.Received)
                bus.Received.Add((app, summary, body, hints.TryGetValue("urgency", out var u) ? u.GetByte() : (byte)255, hints.ContainsKey("image-data")));
            // The caller waits for an unsigned id in reply; 42 is arbitrary. Recording comes
            // before the reply, so an answered caller can rely on the entry being there.
            using var w = context.CreateReplyWriter("u");
            w.WriteUInt32(42);
            context.Reply(w.CreateMessage());
            return default;
        }
    }

    public void Dispose()
    {
        serviceConnection?.Dispose();
        // Waits up to two seconds for the daemon to end, so it no longer uses the directory
        // deleted below. A failed delete is ignored and does not fail the test.
        try { daemon.Kill(); daemon.WaitForExit(2000); }
        catch (InvalidOperationException) { }
        daemon.Dispose();
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }
}
