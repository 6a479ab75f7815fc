/*
 * Encodes what each table slot holds into bytes and turns the result into a build job; TableReader
 * must have installed the tables first, since encoding reads them through the slots.
 */
namespace Greenvine.ContentBuilder;

/// <summary>The bundle of one finished table.</summary>
sealed record EncodedTable(MasterTableSlot Slot, byte[] Bytes)
{
    public string Hash { get; } = Digest.Of(Bytes);

    /// <summary>
    /// AsOrdered keeps the order of Slots though tables encode in parallel.
    /// </summary>
    public static List<EncodedTable> OfAll() => [.. TableReader.Slots.AsParallel().AsOrdered().Select(Of)];

    public Job ToJob() => new(Slot.Path, new Place(Slot.Path), Hash + Slot.BuiltInPath, outputs =>
    {
        outputs.Files.Add((Slot.IsWorld ? new Target(Delivery.World, Slot.Path) : new Target(Delivery.Download, Slot.Path, Timing.Launch), () => Bytes));
        if (Slot.BuiltInPath != null)
            outputs.Files.Add((new Target(Delivery.BuiltIn, Slot.BuiltInPath), () => Bytes));
    });

    static EncodedTable Of(MasterTableSlot slot) => new(slot, Outputs.Encode(Path.GetFileName(slot.Path), slot.Get()!));
}
