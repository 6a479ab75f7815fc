/*
 * Pins the MessagePack bytes that WireCodec writes and accepts, by setting hand-written hex
 * against records. Travels checks writing and reading against the same bytes, while Decode covers
 * input that may be read but is not what the encoder would produce. The nested records Named and
 * Loose supply two shapes: a map keyed by field name, and an array holding untyped values and a
 * vector. The later theories feed malformed, oversized and deeply nested input, which must end in
 * WireFormatException instead of a crash or a huge allocation.
 */
using static Greenvine.Game.Tests.Wire.Hex;

namespace Greenvine.Game.Tests.Wire;

public class CodecTests
{
    /// <summary>
    /// NamedKeys makes the record a map whose keys are the field names, so renaming a field here
    /// changes the expected bytes: A470617468 is the string "path".
    /// </summary>
    [WireRecord(NamedKeys = true)]
    public class Named
    {
        public string? path;
        /// <summary>
        /// The initial value differs from zero so that a test can tell a key missing from the
        /// input, which reads as 0, from a value left by construction.
        /// </summary>
        public int size = 7;
    }

    [WireRecord]
    public class Loose
    {
        public Dictionary<string, object>? Values;
        public Vector3 Position;
    }

    /// <summary>
    /// The cases sit on the edges of the integer forms: 127 fits in one byte and 128 needs a CC
    /// prefix, while -32 is the last single-byte negative and -33 needs D0. The leading 91 is the
    /// one-slot array around DF.
    /// </summary>
    [Theory]
    [InlineData(127, "7F")]
    [InlineData(128, "CC80")]
    [InlineData(300, "CD012C")]
    [InlineData(65536, "CE00010000")]
    [InlineData(-32, "E0")]
    [InlineData(-33, "D0DF")]
    [InlineData(-99901, "D2FFFE79C3")]
    public void An_integer_takes_its_shortest_form(int value, string bytes) => Travels(new ResponseBase { DF = value }, "91 " + bytes);

    /// <summary>
    /// A reader must accept wider forms than the writer picks: an eight-byte 5, then array headers
    /// with 16-bit and 32-bit counts. The last case has four slots, and the nested array, string
    /// and binary after the first are skipped.
    /// </summary>
    [Theory]
    [InlineData("91 D3 00*7 05")]
    [InlineData("DC0001 05")]
    [InlineData("DD00000001 CD0005")]
    [InlineData("94 05 92 91 01 81 A161 C0 A26869 C4020102")]
    public void Longer_forms_and_unknown_slots_are_read(string bytes) => Assert.Equal(5, Decode<ResponseBase>(bytes).DF);

    [Fact]
    public void A_type_named_while_running_is_written_and_read_as_its_typed_methods_do()
    {
        var item = new PartyItemInfo.EnableItem { DF = 5 };
        // Types as the relay and the world hold them, read from a table while running.
        Type common = typeof(ResponseBase), named = typeof(Named);

        // The type passed in picks the layout, not the object's own type: as ResponseBase the item
        // is written without the slots its subclass adds.
        Assert.Equal(WireCodec.Encode<ResponseBase>(item), WireCodec.Encode(common, item));
        Assert.Equal(WireCodec.Encode(item), WireCodec.Encode(item.GetType(), item));
        Assert.Equal(Bytes("C0"), WireCodec.Encode(named, null));
        var read = Assert.IsType<Named>(WireCodec.Decode(named, Bytes("82 A470617468 A161 A473697A65 09")));
        Assert.Equal(("a", 9), (read.path, read.size));
        Assert.Null(WireCodec.Decode(named, Bytes("C0")));
        // A161 is the string "a" where a map is expected; the message has to name the record so
        // that a failure can be traced to its type.
        Assert.Contains(nameof(Named), Assert.Throws<WireFormatException>(() => WireCodec.Decode(named, Bytes("A161"))).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first area has three slots: 1, a two-pair map and nil. If skipping the map miscounted
    /// its nested array, the reader would not stand on 91 02, and the second DF would not be 2.
    /// </summary>
    [Fact]
    public void Skipping_ends_where_the_next_record_begins() =>
        Assert.Equal([1, 2], Decode<UnlockAreaList>("91 92 93 01 82 01 91 02 03 04 C0 91 02").LIST!.Select(area => area.DF));

    [Fact]
    public void A_missing_slot_is_zero_whatever_construction_sets()
    {
        // Each pair holds the value after construction and the value after decoding an array too
        // short to reach that slot. Decoding must overwrite the constructed value, so -1, 100 or 1
        // becomes 0 and an object becomes null.
        Assert.Equal((-1, 0), (new ResponseDataCommon().ERR, Decode<ResponseDataCommon>("90").ERR));
        Assert.Equal((-1, 0), (new AlchemyUserInfo().NRC, Decode<AlchemyUserInfo>("94 01 02 03 04").NRC));
        Assert.Equal((-1, 0), (new NoticeInfo().PRIO, Decode<NoticeInfo>("91 01").PRIO));
        Assert.Equal((100, 0), (new InventoryList.Have().SZ, Decode<InventoryList.Have>("91 0C").SZ));
        Assert.Equal((1, 0), (new EquipData().HD_V, Decode<EquipData>("95 01 02 03 04 90").HD_V));
        Assert.Null(Decode<InventoryInfo>("95 01 02 03 04 05").STT);
        Assert.Null(Decode<InventoryList>("90").RCK);
        Assert.Null(Decode<ShopGachaShow.PickupInfo>("90").CRD);
        Assert.Null(Decode<ServerStatusResponse>("DC0010 00 C0*15").API);
    }

    [Fact]
    public void Each_record_has_a_formatter_named_after_it_and_other_types_are_left_to_the_chain()
    {
        var made = GeneratedResolverGetFormatterHelper.GetFormatter(typeof(PopupInfo.ButtonInfo));

        Assert.Equal("PopupInfo_ButtonInfoFormatter", made?.GetType().Name);
        // The helper makes a new formatter on each of these calls, while the resolver hands back
        // the same one. Null for string lets a later resolver in the chain supply it.
        Assert.NotSame(made, GeneratedResolverGetFormatterHelper.GetFormatter(typeof(PopupInfo.ButtonInfo)));
        Assert.Same(GeneratedResolver.Instance.GetFormatter<PopupInfo>(), GeneratedResolver.Instance.GetFormatter<PopupInfo>());
        Assert.NotNull(GeneratedResolverGetFormatterHelper.GetFormatter(typeof(BannerAttributeType)));
        Assert.Null(GeneratedResolverGetFormatterHelper.GetFormatter(typeof(string)));
        Assert.Null(GeneratedResolver.Instance.GetFormatter<string>());
    }

    [Fact]
    public void Nil_is_an_absent_record()
    {
        Assert.Equal(Bytes("C0"), WireCodec.Encode<Session?>(null));
        Assert.Null(WireCodec.Decode<Session>(Bytes("C0")));
        // Nil decodes to null without an exception, yet TryDecode reports false, so a true result
        // comes with a record.
        Assert.False(WireCodec.TryDecode<Session>(Bytes("C0"), out _));
    }

    [Fact]
    public void Named_keys_travel_as_a_map_that_may_be_reordered_extended_or_incomplete()
    {
        Travels(new Named { path = "a", size = 2 }, "82 A470617468 A161 A473697A65 02");

        // The unknown key "x" comes first and its array value is skipped. The absent size reads as
        // 0, not the 7 set by the initializer.
        var named = Decode<Named>("82 A178 92 01 02 A470617468 A162");
        Assert.Equal(("b", 0), (named.path, named.size));
    }

    /// <summary>
    /// Values typed as object keep their runtime type: int 1 takes the five-byte D2 form and long 1
    /// the nine-byte D3 form, where a typed integer slot would shrink to 01. Shortening them would
    /// lose the type on reading.
    /// </summary>
    [Fact]
    public void Loose_values_keep_their_own_width_and_a_vector_is_three_floats() => Travels(
        new Loose { Values = new() { ["i"] = 1, ["l"] = 1L, ["f"] = 1f, ["b"] = true }, Position = new Vector3(1, 2, 0) },
        "92 84 A169 D200000001 A16C D3 00*7 01 A166 CA3F800000 A162 C3 93 CA3F800000 CA40000000 CA00000000");

    /// <summary>
    /// The cases cover empty and cut-off input, nil or text in an integer slot, 2147483648
    /// overflowing an int, a map in place of an array, and a number where a list belongs. The rest
    /// claim huge counts or nest 100000 arrays, partly in a seventeenth slot that this record has
    /// to skip.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("92 00")]
    [InlineData("91 CD01")]
    [InlineData("91 C0")]
    [InlineData("91 A130")]
    [InlineData("91 CE80000000")]
    [InlineData("81 00 00")]
    [InlineData("92 00 05")]
    [InlineData("DD7FFFFFFF 00")]
    [InlineData("92 00 DD0FFFFFFF C0")]
    [InlineData("92 00 91 92 00 DB0FFFFFFF 41")]
    [InlineData("DC0011 00 C0*15 DF0FFFFFFF 00")]
    [InlineData("DC0011 00 C0*15 91*100000 00")]
    public void A_bad_answer_fails_without_a_large_allocation(string text)
    {
        var bytes = Bytes(text);
        // Measured after the hex text is expanded, so the test's own input does not count towards
        // the limit.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<WireFormatException>(() => WireCodec.Decode<ResponseDataCommon>(bytes));
        Assert.False(WireCodec.TryDecode<ResponseDataCommon>(bytes, out _));
        // The limit spans both decoding attempts. Reserving room for a claimed 0x0FFFFFFF elements
        // up front would exceed it by far.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4_000_000);
    }

    /// <summary>
    /// The same limits must hold for untyped values, dictionary counts, skipped keys and typed
    /// records. In the last case every level is a valid BattleFinish holding one skill whose EFF is
    /// the next level, 20000 deep, so depth alone makes it fail.
    /// </summary>
    [Theory]
    [InlineData(typeof(Loose), "91 81 A161 91*100000 00")]
    [InlineData(typeof(Loose), "91 81 A161 8100*100000 00")]
    [InlineData(typeof(Loose), "91 81 A161 DD0FFFFFFF 00")]
    [InlineData(typeof(Loose), "91 DF0FFFFFFF A161 00")]
    [InlineData(typeof(Named), "81 A178 91*100000 00")]
    [InlineData(typeof(BattleFinish), "970000C0C0C0C091930000*20000 C0")]
    public void Absurd_nesting_and_counts_fail_wherever_they_stand(Type record, string bytes) =>
        Assert.Throws<WireFormatException>(() => WireCodec.Decode(record, Bytes(bytes)));
}
