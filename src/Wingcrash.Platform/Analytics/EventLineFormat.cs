using System.Buffers;
using System.Text.Json;

namespace Wingcrash.Platform.Analytics;

/// <summary>
/// One event as one JSON line: <c>{"time":"…","event":"name","params":{"key":"text","value":0.01}}</c>,
/// <c>params</c> only when the event has any. A number that is not finite is written as null, since JSON has no such number.
/// </summary>
public static class EventLineFormat
{
    public static void Write(ArrayBufferWriter<byte> buffer, AnalyticsEvent e)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(e);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", e.Time.UtcDateTime);
            json.WriteString("event", e.Name);
            if (e.Parameters.Count > 0)
            {
                json.WriteStartObject("params");
                foreach (var p in e.Parameters)
                {
                    if (!p.IsNumber)
                        json.WriteString(p.Name, p.Text);
                    else if (double.IsFinite(p.Number))
                        json.WriteNumber(p.Name, p.Number);
                    else
                        json.WriteNull(p.Name);
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
    }
}
