using Tmds.DBus.Protocol;

namespace Brimble.Platform.Notify;

/// <summary>
/// Desktop notifications through the freedesktop notification service on the session bus (the bus named by
/// DBUS_SESSION_BUS_ADDRESS, or one given). One connection, made on first use; every call has a time limit.
/// When there is no bus or no service, <see cref="Show"/> gives false and the game shows its own toast.
/// </summary>
public sealed class DbusNotifier : INotifier, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    private const int PictureSide = 96;

    private readonly string? address;
    private readonly string appName;
    private readonly TimeSpan limit;
    private readonly SemaphoreSlim gate = new(1, 1);
    private DBusConnection? connection;
    private bool disposed;

    public DbusNotifier(string? busAddress, string appName = "Brimble", TimeSpan? limit = null)
    {
        address = string.IsNullOrWhiteSpace(busAddress) ? null : busAddress;
        this.appName = appName;
        this.limit = limit ?? TimeSpan.FromSeconds(2);
    }

    /// <summary>The session bus of this login, when there is one.</summary>
    public static DbusNotifier? ForSession()
    {
        var a = Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        return OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? string.IsNullOrWhiteSpace(a) ? null : new DbusNotifier(a) : null;
    }

    /// <summary>Why the last notification was not shown (for the log), or null.</summary>
    public string? LastError { get; private set; }

    public async Task<bool> Show(DesktopNotification n)
    {
        if (address == null || disposed) return false;
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            using var deadline = new CancellationTokenSource(limit);
            var call = Notify(n);
            var done = await Task.WhenAny(call, Task.Delay(Timeout.Infinite, deadline.Token)).ConfigureAwait(false);
            if (done != call)
            {
                LastError = "no answer in time";
                Drop();
                return false;
            }
            return await call.ConfigureAwait(false) > 0;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            LastError = ex.GetType().Name + ": " + ex.Message;
            Drop(); // no bus, no service, a closed connection: the game shows its own toast
            return false;
        }
        finally
        {
            gate.Release();
        }
    }

    private async Task<uint> Notify(DesktopNotification n)
    {
        if (connection == null)
        {
            var c = new DBusConnection(address!);
            await c.ConnectAsync().ConfigureAwait(false);
            connection = c;
        }
        return await connection.CallMethodAsync(Message(connection, n), (m, _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
    }

    private MessageBuffer Message(DBusConnection bus, DesktopNotification n)
    {
        using var w = bus.GetMessageWriter();
        w.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify",
            signature: "susssasa{sv}i");
        w.WriteString(appName);
        w.WriteUInt32(0); // replaces nothing
        w.WriteString(""); // no themed icon: the picture goes in the hints
        w.WriteString(n.Summary);
        w.WriteString(n.Body);
        w.WriteArrayEnd(w.WriteArrayStart(DBusType.String)); // no actions
        var hints = new Dictionary<string, VariantValue> { ["urgency"] = (byte)n.Urgency };
        if (n.Picture != null)
        {
            var (width, height, rgba) = Shrunk(n.Picture);
            hints["image-data"] = VariantValue.Struct(width, height, width * 4, true, 8, 4, VariantValue.Array(rgba));
        }
        w.WriteDictionary(hints);
        w.WriteInt32(-1); // the desktop's own display time
        return w.CreateMessage();
    }

    private static (int W, int H, byte[] Rgba) Shrunk(Sprite s)
    {
        var step = Math.Max(1, Math.Max(s.Width, s.Height) / PictureSide);
        int w = s.Width / step, h = s.Height / step;
        var bytes = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var p = s.Pixels[y * step * s.Width + x * step];
            var i = (y * w + x) * 4;
            bytes[i] = (byte)p;
            bytes[i + 1] = (byte)(p >> 8);
            bytes[i + 2] = (byte)(p >> 16);
            bytes[i + 3] = (byte)(p >> 24);
        }
        return (w, h, bytes);
    }

    private void Drop()
    {
        try { connection?.Dispose(); }
        catch (Exception) { }
        connection = null;
    }

    public void Dispose()
    {
        disposed = true;
        Drop();
    }
}
