using System.Buffers;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Internal;

namespace Greenvine.Rooms;

/// <summary>
/// The frames' formatters, written out: a frame is a map of its members by name, a request or notice an array of its case number and
/// its frame, a list an array; absent members keep their defaults and unknown ones are passed over, and an unknown case reads as none.
/// </summary>
static class FrameFormatters
{
    static readonly Dictionary<Type, object> Formatters = new()
    {
        [typeof(IRequest)] = new RequestFormatter(), [typeof(INotice)] = new NoticeFormatter(),
        [typeof(IRequest[])] = new ArrayOf<IRequest>(), [typeof(INotice[])] = new ArrayOf<INotice>(),
        [typeof(List<IRequest>)] = new ListOf<IRequest>(), [typeof(List<INotice>)] = new ListOf<INotice>(),
        [typeof(RoomInfo)] = RoomInfoFormatter.Instance, [typeof(RoomInfo[])] = new ArrayOf<RoomInfo>(),
        [typeof(RoomPlayer)] = RoomPlayerFormatter.Instance, [typeof(RoomPlayer[])] = new ArrayOf<RoomPlayer>(),
        [typeof(RoomOptions)] = RoomOptionsFormatter.Instance, [typeof(Dictionary<string, object>)] = PropertiesFormatter.Instance,
        [typeof(Hello)] = new HelloFormatter(), [typeof(JoinLobby)] = new EmptyFormatter<JoinLobby>(),
        [typeof(LeaveLobby)] = new EmptyFormatter<LeaveLobby>(), [typeof(JoinRoom)] = new JoinRoomFormatter(),
        [typeof(JoinRandomRoom)] = new JoinRandomRoomFormatter(), [typeof(RejoinRoom)] = new RejoinRoomFormatter(),
        [typeof(LeaveRoom)] = new EmptyFormatter<LeaveRoom>(), [typeof(PublishProperties)] = new PublishPropertiesFormatter(),
        [typeof(SetMaster)] = new SetMasterFormatter(), [typeof(CreateObject)] = new CreateObjectFormatter(),
        [typeof(DestroyObject)] = new DestroyObjectFormatter(), [typeof(SendCall)] = new SendCallFormatter(),
        [typeof(RemoveMember)] = new RemoveMemberFormatter(),
        [typeof(Welcome)] = new EmptyFormatter<Welcome>(), [typeof(LobbyJoined)] = new EmptyFormatter<LobbyJoined>(),
        [typeof(LobbyLeft)] = new EmptyFormatter<LobbyLeft>(), [typeof(RoomsListed)] = new RoomsListedFormatter(),
        [typeof(RoomJoined)] = new RoomJoinedFormatter(), [typeof(RoomRefused)] = new RoomRefusedFormatter(),
        [typeof(RoomLeft)] = new EmptyFormatter<RoomLeft>(), [typeof(PlayerChanged)] = new PlayerChangedFormatter(),
        [typeof(PlayerLeft)] = new PlayerLeftFormatter(), [typeof(MasterSwitched)] = new MasterSwitchedFormatter(),
        [typeof(PropertiesChanged)] = new PropertiesChangedFormatter(), [typeof(ObjectCreated)] = new ObjectCreatedFormatter(),
        [typeof(ObjectDestroyed)] = new ObjectDestroyedFormatter(), [typeof(CallMade)] = new CallMadeFormatter(),
        [typeof(Refused)] = new RefusedFormatter(),
    };

    /// <summary>None for a type that is no frame, nor a part or a list of frames.</summary>
    public static IMessagePackFormatter<T>? For<T>() => Formatters.TryGetValue(typeof(T), out var formatter) ? (IMessagePackFormatter<T>)formatter : null;
}

/// <summary>A frame or a part of one: a map of its members by name.</summary>
abstract class MapFormatter<T> : IMessagePackFormatter<T?> where T : class
{
    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value is null) writer.WriteNil();
        else Write(ref writer, value, options);
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        options.Security.DepthStep(ref reader);
        var value = Read(ref reader, reader.ReadMapHeader(), options);
        reader.Depth--;
        return value;
    }

    protected abstract void Write(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options);

    /// <summary>Reads the given number of members.</summary>
    protected abstract T Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options);

    protected static ReadOnlySpan<byte> Key(ref MessagePackReader reader) => CodeGenHelpers.ReadStringSpan(ref reader);

    protected static byte[]? Bytes(ref MessagePackReader reader) => reader.ReadBytes()?.ToArray();
}

/// <summary>A frame without members.</summary>
sealed class EmptyFormatter<T> : MapFormatter<T> where T : class, new()
{
    protected override void Write(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) => writer.WriteMapHeader(0);

    protected override T Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        for (var i = 0; i < count; i++)
        {
            reader.Skip();
            reader.Skip();
        }
        return new T();
    }
}

/// <summary>An array of its items, or nil.</summary>
sealed class ArrayOf<T> : IMessagePackFormatter<T[]?>
{
    public void Serialize(ref MessagePackWriter writer, T[]? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        var item = options.Resolver.GetFormatterWithVerify<T>();
        writer.WriteArrayHeader(value.Length);
        foreach (var each in value) item.Serialize(ref writer, each, options);
    }

    public T[]? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        var count = reader.ReadArrayHeader();
        if (count == 0) return [];
        var item = options.Resolver.GetFormatterWithVerify<T>();
        var items = new T[count];
        options.Security.DepthStep(ref reader);
        for (var i = 0; i < count; i++) items[i] = item.Deserialize(ref reader, options);
        reader.Depth--;
        return items;
    }
}

/// <summary>Written as the array of its items.</summary>
sealed class ListOf<T> : IMessagePackFormatter<List<T>?>
{
    public void Serialize(ref MessagePackWriter writer, List<T>? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        var item = options.Resolver.GetFormatterWithVerify<T>();
        writer.WriteArrayHeader(value.Count);
        foreach (var each in value) item.Serialize(ref writer, each, options);
    }

    public List<T>? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        var count = reader.ReadArrayHeader();
        var item = options.Resolver.GetFormatterWithVerify<T>();
        var items = new List<T>(count);
        options.Security.DepthStep(ref reader);
        for (var i = 0; i < count; i++) items.Add(item.Deserialize(ref reader, options));
        reader.Depth--;
        return items;
    }
}

/// <summary>Room properties: texts by values of any kind, each read back as a plain value.</summary>
sealed class PropertiesFormatter : IMessagePackFormatter<Dictionary<string, object>?>
{
    public static readonly PropertiesFormatter Instance = new();

    public void Serialize(ref MessagePackWriter writer, Dictionary<string, object>? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(value.Count);
        foreach (var (key, each) in value)
        {
            writer.Write(key);
            PlainValueFormatter.Instance.Serialize(ref writer, each, options);
        }
    }

    public Dictionary<string, object>? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        var count = reader.ReadMapHeader();
        var properties = new Dictionary<string, object>(count, options.Security.GetEqualityComparer<string>());
        options.Security.DepthStep(ref reader);
        for (var i = 0; i < count; i++)
        {
            var key = reader.ReadString()!;
            properties.Add(key, PlainValueFormatter.Instance.Deserialize(ref reader, options)!);
        }
        reader.Depth--;
        return properties;
    }
}

/// <summary>The tag of a frame's case before the frame; an unknown tag is passed over and read as none.</summary>
abstract class UnionFormatter<T> : IMessagePackFormatter<T?> where T : class
{
    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteArrayHeader(2);
        Write(ref writer, value, options);
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        if (reader.ReadArrayHeader() != 2) throw new MessagePackSerializationException($"A {typeof(T).Name} is not a tag and a frame.");
        options.Security.DepthStep(ref reader);
        var value = Read(ref reader, reader.ReadInt32(), options);
        reader.Depth--;
        return value;
    }

    /// <summary>Writes the tag and the frame.</summary>
    protected abstract void Write(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options);

    protected abstract T? Read(ref MessagePackReader reader, int tag, MessagePackSerializerOptions options);

    protected static void Case<TCase>(ref MessagePackWriter writer, int tag, TCase value, MessagePackSerializerOptions options)
        where TCase : class
    {
        writer.Write(tag);
        Of<TCase>.Formatter.Serialize(ref writer, value, options);
    }

    protected static TCase? Case<TCase>(ref MessagePackReader reader, MessagePackSerializerOptions options) where TCase : class =>
        Of<TCase>.Formatter.Deserialize(ref reader, options);

    static class Of<TCase> where TCase : class
    {
        public static readonly IMessagePackFormatter<TCase?> Formatter = (IMessagePackFormatter<TCase?>)FrameFormatters.For<TCase>()!;
    }

    protected static T? Unknown(ref MessagePackReader reader)
    {
        reader.Skip();
        return null;
    }

    protected static Exception NotACase(T value) => new MessagePackSerializationException($"{value.GetType().Name} is no case of {typeof(T).Name}.");
}

sealed class RequestFormatter : UnionFormatter<IRequest>
{
    protected override void Write(ref MessagePackWriter writer, IRequest value, MessagePackSerializerOptions options)
    {
        switch (value)
        {
            case Hello frame: Case(ref writer, 0, frame, options); break;
            case JoinLobby frame: Case(ref writer, 1, frame, options); break;
            case LeaveLobby frame: Case(ref writer, 2, frame, options); break;
            case JoinRoom frame: Case(ref writer, 3, frame, options); break;
            case JoinRandomRoom frame: Case(ref writer, 4, frame, options); break;
            case RejoinRoom frame: Case(ref writer, 5, frame, options); break;
            case LeaveRoom frame: Case(ref writer, 6, frame, options); break;
            case PublishProperties frame: Case(ref writer, 7, frame, options); break;
            case SetMaster frame: Case(ref writer, 8, frame, options); break;
            case CreateObject frame: Case(ref writer, 9, frame, options); break;
            case DestroyObject frame: Case(ref writer, 10, frame, options); break;
            case SendCall frame: Case(ref writer, 11, frame, options); break;
            case RemoveMember frame: Case(ref writer, 12, frame, options); break;
            default: throw NotACase(value);
        }
    }

    protected override IRequest? Read(ref MessagePackReader reader, int tag, MessagePackSerializerOptions options) => tag switch
    {
        0 => Case<Hello>(ref reader, options),
        1 => Case<JoinLobby>(ref reader, options),
        2 => Case<LeaveLobby>(ref reader, options),
        3 => Case<JoinRoom>(ref reader, options),
        4 => Case<JoinRandomRoom>(ref reader, options),
        5 => Case<RejoinRoom>(ref reader, options),
        6 => Case<LeaveRoom>(ref reader, options),
        7 => Case<PublishProperties>(ref reader, options),
        8 => Case<SetMaster>(ref reader, options),
        9 => Case<CreateObject>(ref reader, options),
        10 => Case<DestroyObject>(ref reader, options),
        11 => Case<SendCall>(ref reader, options),
        12 => Case<RemoveMember>(ref reader, options),
        _ => Unknown(ref reader),
    };
}

sealed class NoticeFormatter : UnionFormatter<INotice>
{
    protected override void Write(ref MessagePackWriter writer, INotice value, MessagePackSerializerOptions options)
    {
        switch (value)
        {
            case Welcome frame: Case(ref writer, 0, frame, options); break;
            case LobbyJoined frame: Case(ref writer, 1, frame, options); break;
            case LobbyLeft frame: Case(ref writer, 2, frame, options); break;
            case RoomsListed frame: Case(ref writer, 3, frame, options); break;
            case RoomJoined frame: Case(ref writer, 4, frame, options); break;
            case RoomRefused frame: Case(ref writer, 5, frame, options); break;
            case RoomLeft frame: Case(ref writer, 6, frame, options); break;
            case PlayerChanged frame: Case(ref writer, 7, frame, options); break;
            case PlayerLeft frame: Case(ref writer, 8, frame, options); break;
            case MasterSwitched frame: Case(ref writer, 9, frame, options); break;
            case PropertiesChanged frame: Case(ref writer, 10, frame, options); break;
            case ObjectCreated frame: Case(ref writer, 11, frame, options); break;
            case ObjectDestroyed frame: Case(ref writer, 12, frame, options); break;
            case CallMade frame: Case(ref writer, 13, frame, options); break;
            case Refused frame: Case(ref writer, 14, frame, options); break;
            default: throw NotACase(value);
        }
    }

    protected override INotice? Read(ref MessagePackReader reader, int tag, MessagePackSerializerOptions options) => tag switch
    {
        0 => Case<Welcome>(ref reader, options),
        1 => Case<LobbyJoined>(ref reader, options),
        2 => Case<LobbyLeft>(ref reader, options),
        3 => Case<RoomsListed>(ref reader, options),
        4 => Case<RoomJoined>(ref reader, options),
        5 => Case<RoomRefused>(ref reader, options),
        6 => Case<RoomLeft>(ref reader, options),
        7 => Case<PlayerChanged>(ref reader, options),
        8 => Case<PlayerLeft>(ref reader, options),
        9 => Case<MasterSwitched>(ref reader, options),
        10 => Case<PropertiesChanged>(ref reader, options),
        11 => Case<ObjectCreated>(ref reader, options),
        12 => Case<ObjectDestroyed>(ref reader, options),
        13 => Case<CallMade>(ref reader, options),
        14 => Case<Refused>(ref reader, options),
        _ => Unknown(ref reader),
    };
}

sealed class RoomInfoFormatter : MapFormatter<RoomInfo>
{
    public static readonly RoomInfoFormatter Instance = new();

    protected override void Write(ref MessagePackWriter writer, RoomInfo value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(6);
        writer.WriteString("Name"u8);
        writer.Write(value.Name);
        writer.WriteString("PlayerCount"u8);
        writer.Write(value.PlayerCount);
        writer.WriteString("MaxPlayers"u8);
        writer.Write(value.MaxPlayers);
        writer.WriteString("IsOpen"u8);
        writer.Write(value.IsOpen);
        writer.WriteString("IsVisible"u8);
        writer.Write(value.IsVisible);
        writer.WriteString("Properties"u8);
        PropertiesFormatter.Instance.Serialize(ref writer, value.Properties, options);
    }

    protected override RoomInfo Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        var room = new RoomInfo();
        for (var i = 0; i < count; i++)
        {
            var key = Key(ref reader);
            if (key.SequenceEqual("Name"u8)) room.Name = reader.ReadString()!;
            else if (key.SequenceEqual("PlayerCount"u8)) room.PlayerCount = reader.ReadInt32();
            else if (key.SequenceEqual("MaxPlayers"u8)) room.MaxPlayers = reader.ReadInt32();
            else if (key.SequenceEqual("IsOpen"u8)) room.IsOpen = reader.ReadBoolean();
            else if (key.SequenceEqual("IsVisible"u8)) room.IsVisible = reader.ReadBoolean();
            else if (key.SequenceEqual("Properties"u8)) room.Properties = PropertiesFormatter.Instance.Deserialize(ref reader, options)!;
            else reader.Skip();
        }
        return room;
    }
}

sealed class RoomOptionsFormatter : MapFormatter<RoomOptions>
{
    public static readonly RoomOptionsFormatter Instance = new();

    protected override void Write(ref MessagePackWriter writer, RoomOptions value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(6);
        writer.WriteString("IsVisible"u8);
        writer.Write(value.IsVisible);
        writer.WriteString("IsOpen"u8);
        writer.Write(value.IsOpen);
        writer.WriteString("MaxPlayers"u8);
        writer.Write(value.MaxPlayers);
        writer.WriteString("PlayerTtl"u8);
        writer.Write(value.PlayerTtl);
        writer.WriteString("Properties"u8);
        PropertiesFormatter.Instance.Serialize(ref writer, value.Properties, options);
        writer.WriteString("ListedKeys"u8);
        if (value.ListedKeys is null) writer.WriteNil();
        else
        {
            writer.WriteArrayHeader(value.ListedKeys.Length);
            foreach (var key in value.ListedKeys) writer.Write(key);
        }
    }

    protected override RoomOptions Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        var room = new RoomOptions();
        for (var i = 0; i < count; i++)
        {
            var key = Key(ref reader);
            if (key.SequenceEqual("IsVisible"u8)) room.IsVisible = reader.ReadBoolean();
            else if (key.SequenceEqual("IsOpen"u8)) room.IsOpen = reader.ReadBoolean();
            else if (key.SequenceEqual("MaxPlayers"u8)) room.MaxPlayers = reader.ReadInt32();
            else if (key.SequenceEqual("PlayerTtl"u8)) room.PlayerTtl = reader.ReadInt32();
            else if (key.SequenceEqual("Properties"u8)) room.Properties = PropertiesFormatter.Instance.Deserialize(ref reader, options)!;
            else if (key.SequenceEqual("ListedKeys"u8)) room.ListedKeys = Texts(ref reader)!;
            else reader.Skip();
        }
        return room;
    }

    static string?[]? Texts(ref MessagePackReader reader)
    {
        if (reader.TryReadNil()) return null;
        var texts = new string?[reader.ReadArrayHeader()];
        for (var i = 0; i < texts.Length; i++) texts[i] = reader.ReadString();
        return texts;
    }
}

sealed class RoomPlayerFormatter : MapFormatter<RoomPlayer>
{
    public static readonly RoomPlayerFormatter Instance = new();

    protected override void Write(ref MessagePackWriter writer, RoomPlayer value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        writer.WriteString("ID"u8);
        writer.Write(value.ID);
        writer.WriteString("Name"u8);
        writer.Write(value.Name);
        writer.WriteString("UserId"u8);
        writer.Write(value.UserId);
        writer.WriteString("IsInactive"u8);
        writer.Write(value.IsInactive);
    }

    protected override RoomPlayer Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        int id = 0;
        string? name = null;
        long userId = 0;
        var isInactive = false;
        for (var i = 0; i < count; i++)
        {
            var key = Key(ref reader);
            if (key.SequenceEqual("ID"u8)) id = reader.ReadInt32();
            else if (key.SequenceEqual("Name"u8)) name = reader.ReadString();
            else if (key.SequenceEqual("UserId"u8)) userId = reader.ReadInt64();
            else if (key.SequenceEqual("IsInactive"u8)) isInactive = reader.ReadBoolean();
            else reader.Skip();
        }
        return new RoomPlayer(id, name!, userId, isInactive);
    }
}

sealed class HelloFormatter : MapFormatter<Hello>
{
    protected override void Write(ref MessagePackWriter writer, Hello value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        writer.WriteString("Version"u8);
        writer.Write(value.Version);
    }

    protected override Hello Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? version = null;
        for (var i = 0; i < count; i++)
        {
            if (Key(ref reader).SequenceEqual("Version"u8)) version = reader.ReadString();
            else reader.Skip();
        }
        return new Hello(version!);
    }
}

sealed class JoinRoomFormatter : MapFormatter<JoinRoom>
{
    protected override void Write(ref MessagePackWriter writer, JoinRoom value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        writer.WriteString("Name"u8);
        writer.Write(value.Name);
        writer.WriteString("PlayerName"u8);
        writer.Write(value.PlayerName);
        writer.WriteString("Options"u8);
        RoomOptionsFormatter.Instance.Serialize(ref writer, value.Options, options);
    }

    protected override JoinRoom Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? name = null, playerName = null;
        RoomOptions? room = null;
        for (var i = 0; i < count; i++)
        {
            var key = Key(ref reader);
            if (key.SequenceEqual("Name"u8)) name = reader.ReadString();
            else if (key.SequenceEqual("PlayerName"u8)) playerName = reader.ReadString();
            else if (key.SequenceEqual("Options"u8)) room = RoomOptionsFormatter.Instance.Deserialize(ref reader, options);
            else reader.Skip();
        }
        return new JoinRoom(name, playerName!, room);
    }
}

sealed class JoinRandomRoomFormatter : MapFormatter<JoinRandomRoom>
{
    protected override void Write(ref MessagePackWriter writer, JoinRandomRoom value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        writer.WriteString("PlayerName"u8);
        writer.Write(value.PlayerName);
    }

    protected override JoinRandomRoom Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? playerName = null;
        for (var i = 0; i < count; i++)
        {
            if (Key(ref reader).SequenceEqual("PlayerName"u8)) playerName = reader.ReadString();
            else reader.Skip();
        }
        return new JoinRandomRoom(playerName!);
    }
}

sealed class RejoinRoomFormatter : MapFormatter<RejoinRoom>
{
    protected override void Write(ref MessagePackWriter writer, RejoinRoom value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        writer.WriteString("Name"u8);
        writer.Write(value.Name);
        writer.WriteString("Actor"u8);
        writer.Write(value.Actor);
    }

    protected override RejoinRoom Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? name = null;
        var actor = 0;
        for (var i = 0; i < count; i++)
        {
            var key = Key(ref reader);
            if (key.SequenceEqual("Name"u8)) name = reader.ReadString();
            else if (key.SequenceEqual("Actor"u8)) actor = reader.ReadInt32();
            else reader.Skip();
        }
        return new RejoinRoom(name!, actor);
    }
}

sealed class PublishPropertiesFormatter : MapFormatter<PublishProperties>
{
    protected override void Write(ref MessagePackWriter writer, PublishProperties value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        writer.WriteString("Properties"u8);
        PropertiesFormatter.Instance.Serialize(ref writer, value.Properties, options);
    }

    protected override PublishProperties Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        Dictionary<string, object>? properties = null;
        for (var i = 0; i < count; i++)
        {
            if (Key(ref reader).SequenceEqual("Properties"u8)) properties = PropertiesFormatter.Instance.Deserialize(ref reader, options);
            else reader.Skip();
        }
        return new PublishProperties(properties!);
    }
}

/// <summary>A frame that names one actor.</summary>
abstract class ActorFormatter<T> : MapFormatter<T> where T : class
{
    protected abstract int ActorOf(T value);

    protected abstract T Made(int actor);

    protected override void Write(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        writer.WriteString("Actor"u8);
        writer.Write(ActorOf(value));
    }

    protected override T Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        var actor = 0;
        for (var i = 0; i < count; i++)
        {
            if (Key(ref reader).SequenceEqual("Actor"u8)) actor = reader.ReadInt32();
            else reader.Skip();
        }
        return Made(actor);
    }
}

sealed class SetMasterFormatter : ActorFormatter<SetMaster>
{
    protected override int ActorOf(SetMaster value) => value.Actor;

    protected override SetMaster Made(int actor) => new(actor);
}

sealed class PlayerLeftFormatter : ActorFormatter<PlayerLeft>
{
    protected override int ActorOf(PlayerLeft value) => value.Actor;

    protected override PlayerLeft Made(int actor) => new(actor);
}

sealed class MasterSwitchedFormatter : ActorFormatter<MasterSwitched>
{
    protected override int ActorOf(MasterSwitched value) => value.Actor;

    protected override MasterSwitched Made(int actor) => new(actor);
}

/// <summary>A frame that names a room object and its template.</summary>
abstract class ObjectFormatter<T> : MapFormatter<T> where T : class
{
    protected abstract (int Id, string? Template) Of(T value);

    protected abstract T Made(int id, string? template);

    protected override void Write(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        var (id, template) = Of(value);
        writer.WriteMapHeader(2);
        writer.WriteString("Id"u8);
        writer.Write(id);
        writer.WriteString("Template"u8);
        writer.Write(template);
    }

    protected override T Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        var id = 0;
        string? template = null;
        for (var i = 0; i < count; i++)
        {
            var key = Key(ref reader);
            if (key.SequenceEqual("Id"u8)) id = reader.ReadInt32();
            else if (key.SequenceEqual("Template"u8)) template = reader.ReadString();
            else reader.Skip();
        }
        return Made(id, template);
    }
}

sealed class CreateObjectFormatter : ObjectFormatter<CreateObject>
{
    protected override (int Id, string? Template) Of(CreateObject value) => (value.Id, value.Template);

    protected override CreateObject Made(int id, string? template) => new(id, template!);
}

sealed class ObjectCreatedFormatter : ObjectFormatter<ObjectCreated>
{
    protected override (int Id, string? Template) Of(ObjectCreated value) => (value.Id, value.Template);

    protected override ObjectCreated Made(int id, string? template) => new(id, template!);
}

/// <summary>A frame that names a room object alone.</summary>
abstract class IdFormatter<T> : MapFormatter<T> where T : class
{
    protected abstract int IdOf(T value);

    protected abstract T Made(int id);

    protected override void Write(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        writer.WriteString("Id"u8);
        writer.Write(IdOf(value));
    }

    protected override T Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        var id = 0;
        for (var i = 0; i < count; i++)
        {
            if (Key(ref reader).SequenceEqual("Id"u8)) id = reader.ReadInt32();
            else reader.Skip();
        }
        return Made(id);
    }
}

sealed class DestroyObjectFormatter : IdFormatter<DestroyObject>
{
    protected override int IdOf(DestroyObject value) => value.Id;

    protected override DestroyObject Made(int id) => new(id);
}

sealed class ObjectDestroyedFormatter : IdFormatter<ObjectDestroyed>
{
    protected override int IdOf(ObjectDestroyed value) => value.Id;

    protected override ObjectDestroyed Made(int id) => new(id);
}

sealed class SendCallFormatter : MapFormatter<SendCall>
{
    protected override void Write(ref MessagePackWriter writer, SendCall value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(5);
        writer.WriteString("ObjectId"u8);
        writer.Write(value.ObjectId);
        writer.WriteString("Name"u8);
        writer.Write(value.Name);
        writer.WriteString("Payload"u8);
        writer.Write(value.Payload);
        writer.WriteString("Target"u8);
        writer.Write((int)value.Target);
        writer.WriteString("Actor"u8);
        writer.Write(value.Actor);
    }

    protected override SendCall Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        int objectId = 0, actor = 0;
        string? name = null;
        byte[]? payload = null;
        CallTarget target = default;
        for (var i = 0; i < count; i++)
        {
            var key = Key(ref reader);
            if (key.SequenceEqual("ObjectId"u8)) objectId = reader.ReadInt32();
            else if (key.SequenceEqual("Name"u8)) name = reader.ReadString();
            else if (key.SequenceEqual("Payload"u8)) payload = Bytes(ref reader);
            else if (key.SequenceEqual("Target"u8)) target = (CallTarget)reader.ReadInt32();
            else if (key.SequenceEqual("Actor"u8)) actor = reader.ReadInt32();
            else reader.Skip();
        }
        return new SendCall(objectId, name!, payload!, target, actor);
    }
}

sealed class RemoveMemberFormatter : MapFormatter<RemoveMember>
{
    protected override void Write(ref MessagePackWriter writer, RemoveMember value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        writer.WriteString("UserId"u8);
        writer.Write(value.UserId);
    }

    protected override RemoveMember Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        long userId = 0;
        for (var i = 0; i < count; i++)
        {
            if (Key(ref reader).SequenceEqual("UserId"u8)) userId = reader.ReadInt64();
            else reader.Skip();
        }
        return new RemoveMember(userId);
    }
}

sealed class RoomsListedFormatter : MapFormatter<RoomsListed>
{
    static readonly ArrayOf<RoomInfo> Rooms = new();

    protected override void Write(ref MessagePackWriter writer, RoomsListed value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        writer.WriteString("Rooms"u8);
        Rooms.Serialize(ref writer, value.Rooms, options);
    }

    protected override RoomsListed Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        RoomInfo[]? rooms = null;
        for (var i = 0; i < count; i++)
        {
            if (Key(ref reader).SequenceEqual("Rooms"u8)) rooms = Rooms.Deserialize(ref reader, options);
            else reader.Skip();
        }
        return new RoomsListed(rooms!);
    }
}

sealed class RoomJoinedFormatter : MapFormatter<RoomJoined>
{
    static readonly ArrayOf<RoomPlayer> Players = new();

    protected override void Write(ref MessagePackWriter writer, RoomJoined value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(5);
        writer.WriteString("Room"u8);
        RoomInfoFormatter.Instance.Serialize(ref writer, value.Room, options);
        writer.WriteString("Players"u8);
        Players.Serialize(ref writer, value.Players, options);
        writer.WriteString("Actor"u8);
        writer.Write(value.Actor);
        writer.WriteString("Master"u8);
        writer.Write(value.Master);
        writer.WriteString("How"u8);
        writer.Write((int)value.How);
    }

    protected override RoomJoined Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        RoomInfo? room = null;
        RoomPlayer[]? players = null;
        int actor = 0, master = 0;
        Arrival how = default;
        for (var i = 0; i < count; i++)
        {
            var key = Key(ref reader);
            if (key.SequenceEqual("Room"u8)) room = RoomInfoFormatter.Instance.Deserialize(ref reader, options);
            else if (key.SequenceEqual("Players"u8)) players = Players.Deserialize(ref reader, options);
            else if (key.SequenceEqual("Actor"u8)) actor = reader.ReadInt32();
            else if (key.SequenceEqual("Master"u8)) master = reader.ReadInt32();
            else if (key.SequenceEqual("How"u8)) how = (Arrival)reader.ReadInt32();
            else reader.Skip();
        }
        return new RoomJoined(room!, players!, actor, master, how);
    }
}

sealed class RoomRefusedFormatter : MapFormatter<RoomRefused>
{
    protected override void Write(ref MessagePackWriter writer, RoomRefused value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        writer.WriteString("Reason"u8);
        writer.Write((int)value.Reason);
        writer.WriteString("Wanted"u8);
        writer.Write((int)value.Wanted);
    }

    protected override RoomRefused Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        RoomRefusal reason = default;
        Arrival wanted = default;
        for (var i = 0; i < count; i++)
        {
            var key = Key(ref reader);
            if (key.SequenceEqual("Reason"u8)) reason = (RoomRefusal)reader.ReadInt32();
            else if (key.SequenceEqual("Wanted"u8)) wanted = (Arrival)reader.ReadInt32();
            else reader.Skip();
        }
        return new RoomRefused(reason, wanted);
    }
}

sealed class PlayerChangedFormatter : MapFormatter<PlayerChanged>
{
    protected override void Write(ref MessagePackWriter writer, PlayerChanged value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        writer.WriteString("Player"u8);
        RoomPlayerFormatter.Instance.Serialize(ref writer, value.Player, options);
    }

    protected override PlayerChanged Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        RoomPlayer? player = null;
        for (var i = 0; i < count; i++)
        {
            if (Key(ref reader).SequenceEqual("Player"u8)) player = RoomPlayerFormatter.Instance.Deserialize(ref reader, options);
            else reader.Skip();
        }
        return new PlayerChanged(player!);
    }
}

sealed class PropertiesChangedFormatter : MapFormatter<PropertiesChanged>
{
    protected override void Write(ref MessagePackWriter writer, PropertiesChanged value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        writer.WriteString("Properties"u8);
        PropertiesFormatter.Instance.Serialize(ref writer, value.Properties, options);
    }

    protected override PropertiesChanged Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        Dictionary<string, object>? properties = null;
        for (var i = 0; i < count; i++)
        {
            if (Key(ref reader).SequenceEqual("Properties"u8)) properties = PropertiesFormatter.Instance.Deserialize(ref reader, options);
            else reader.Skip();
        }
        return new PropertiesChanged(properties!);
    }
}

sealed class CallMadeFormatter : MapFormatter<CallMade>
{
    protected override void Write(ref MessagePackWriter writer, CallMade value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        writer.WriteString("ObjectId"u8);
        writer.Write(value.ObjectId);
        writer.WriteString("Name"u8);
        writer.Write(value.Name);
        writer.WriteString("Payload"u8);
        writer.Write(value.Payload);
        writer.WriteString("Sender"u8);
        RoomPlayerFormatter.Instance.Serialize(ref writer, value.Sender, options);
    }

    protected override CallMade Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        var objectId = 0;
        string? name = null;
        byte[]? payload = null;
        RoomPlayer? sender = null;
        for (var i = 0; i < count; i++)
        {
            var key = Key(ref reader);
            if (key.SequenceEqual("ObjectId"u8)) objectId = reader.ReadInt32();
            else if (key.SequenceEqual("Name"u8)) name = reader.ReadString();
            else if (key.SequenceEqual("Payload"u8)) payload = Bytes(ref reader);
            else if (key.SequenceEqual("Sender"u8)) sender = RoomPlayerFormatter.Instance.Deserialize(ref reader, options);
            else reader.Skip();
        }
        return new CallMade(objectId, name!, payload!, sender!);
    }
}

sealed class RefusedFormatter : MapFormatter<Refused>
{
    protected override void Write(ref MessagePackWriter writer, Refused value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        writer.WriteString("Reason"u8);
        writer.Write(value.Reason);
    }

    protected override Refused Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? reason = null;
        for (var i = 0; i < count; i++)
        {
            if (Key(ref reader).SequenceEqual("Reason"u8)) reason = reader.ReadString();
            else reader.Skip();
        }
        return new Refused(reason!);
    }
}
