using Orvanta.Vehicle;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net.Serialization;

namespace Orvanta.LobbyNetworking;

/// <summary>
/// The wire form of the two vehicle records: a presence bool, then the record's fields in declaration order (strings
/// and colours in the writer's forms, float arrays as an int32 count, negative for a missing array, then the floats).
/// Registered as the network codec of both records before the first scene loads.
/// </summary>
public static class NetworkRecordCodec
{
    /// <summary>The most floats an array may carry, on writing and on reading.</summary>
    public const int MaxFloatArrayLength = 16_777_216;

    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void Register()
    {
        NetCodecs.Register<UpgradableVehicleNetworkData?>(WriteUpgradableVehicleNetworkData, ReadUpgradableVehicleNetworkData);
        NetCodecs.Register<CustomizableVehicleNetworkData?>(WriteCustomizableVehicleNetworkData, ReadCustomizableVehicleNetworkData);
    }

    /// <summary>Writes a float array; null is the missing array. Throws above <see cref="MaxFloatArrayLength"/> floats.</summary>
    public static void WriteFloatArray(NetWriter writer, float[]? values)
    {
        if (values is null)
        {
            writer.WriteInt32(-1);
            return;
        }
        if (values.Length > MaxFloatArrayLength)
            throw new ArgumentException($"A float array of {values.Length} entries cannot be sent; the most is {MaxFloatArrayLength}.", nameof(values));
        writer.WriteInt32(values.Length);
        foreach (var value in values) writer.WriteFloat(value);
    }

    /// <summary>Reads a float array; a negative count is the missing array. The count is checked against the bytes left before anything is allocated.</summary>
    public static float[]? ReadFloatArray(NetReader reader)
    {
        var count = reader.ReadInt32();
        if (count < 0 || reader.Failed) return null;
        if (count > MaxFloatArrayLength)
        {
            reader.Fail("a float array above the most of 16,777,216 entries");
            return null;
        }
        if (!reader.Require(count, sizeof(float))) return null;
        var values = new float[count];
        for (var i = 0; i < count; i++) values[i] = reader.ReadFloat();
        return values;
    }

    public static void WriteUpgradableVehicleNetworkData(NetWriter writer, UpgradableVehicleNetworkData? data)
    {
        writer.WriteBool(data is not null);
        if (data is null) return;
        writer.WriteString(data.brake);
        writer.WriteString(data.engine);
        writer.WriteString(data.nitro);
        writer.WriteString(data.transmission);
        writer.WriteString(data.weight);
    }

    public static UpgradableVehicleNetworkData? ReadUpgradableVehicleNetworkData(NetReader reader)
    {
        if (!reader.ReadBool()) return null;
        var data = new UpgradableVehicleNetworkData
        {
            brake = reader.ReadString(),
            engine = reader.ReadString(),
            nitro = reader.ReadString(),
            transmission = reader.ReadString(),
            weight = reader.ReadString(),
        };
        return reader.Failed ? null : data;
    }

    public static void WriteCustomizableVehicleNetworkData(NetWriter writer, CustomizableVehicleNetworkData? data)
    {
        writer.WriteBool(data is not null);
        if (data is null) return;
        writer.WriteFloat(data.brakeBalance);
        writer.WriteString(data.spoilerIdentifier);
        writer.WriteColor(data.bodyPaintColor);
        writer.WriteFloat(data.bodyPaintMetallic);
        writer.WriteFloat(data.bodyPaintReflection);
        writer.WriteColor(data.rimPaintColor);
        writer.WriteFloat(data.rimPaintMetallic);
        writer.WriteFloat(data.rimPaintReflection);
        writer.WriteColor(data.brakePaintColor);
        writer.WriteFloat(data.brakePaintMetallic);
        writer.WriteFloat(data.brakePaintReflection);
        WriteFloatArray(writer, data.suspensionHeights);
        WriteFloatArray(writer, data.suspensionDampings);
        writer.WriteFloat(data.tractionBalance);
        writer.WriteString(data.rimIdentifier);
        writer.WriteFloat(data.steerAngle);
        WriteFloatArray(writer, data.cambers);
        WriteFloatArray(writer, data.offsets);
        WriteFloatArray(writer, data.stiffnesses);
    }

    /// <summary>Reads a record: a new one with its constructor defaults, every field overwritten in the wire order.</summary>
    public static CustomizableVehicleNetworkData? ReadCustomizableVehicleNetworkData(NetReader reader)
    {
        if (!reader.ReadBool()) return null;
        var data = new CustomizableVehicleNetworkData();
        data.brakeBalance = reader.ReadFloat();
        data.spoilerIdentifier = reader.ReadString();
        data.bodyPaintColor = reader.ReadColor();
        data.bodyPaintMetallic = reader.ReadFloat();
        data.bodyPaintReflection = reader.ReadFloat();
        data.rimPaintColor = reader.ReadColor();
        data.rimPaintMetallic = reader.ReadFloat();
        data.rimPaintReflection = reader.ReadFloat();
        data.brakePaintColor = reader.ReadColor();
        data.brakePaintMetallic = reader.ReadFloat();
        data.brakePaintReflection = reader.ReadFloat();
        data.suspensionHeights = ReadFloatArray(reader);
        data.suspensionDampings = ReadFloatArray(reader);
        data.tractionBalance = reader.ReadFloat();
        data.rimIdentifier = reader.ReadString();
        data.steerAngle = reader.ReadFloat();
        data.cambers = ReadFloatArray(reader);
        data.offsets = ReadFloatArray(reader);
        data.stiffnesses = ReadFloatArray(reader);
        return reader.Failed ? null : data;
    }
}
