/*
 * Holds the worn and the visual equipment of a room member's leader, with ids, visual flags and
 * item details side by side. The Clone methods hand out copies that can be changed without
 * touching this report. DebugText lists the data in five sections, one line per part, and
 * printDebug writes that text to the log.
 */
namespace Greenvine.Game;

public partial class PlayerDetailManager
{
    /// <summary>The equipment that a room member's leader wears now, as the member reports it over the room.</summary>
    public class OthersProfile_Realtime
    {
        public EquipData? equ;
        public EquipData? cd_equ;
        public int[]? cd_v;
        /// <summary>
        /// eNUM serves as the number of parts, which is why the listings below leave it out.
        /// </summary>
        public InventoryInfo?[] equInvList = new InventoryInfo?[(int)EEquipPart.eNUM];
        public InventoryInfo?[] cd_equInvList = new InventoryInfo?[(int)EEquipVisualPart.eNUM];

        public int[]? Clone_cd_v() => cd_v == null ? null : [.. cd_v];

        public InventoryInfo?[]? Clone_equInvList() => CloneSlots(equInvList);

        public InventoryInfo?[]? Clone_cd_equInvList() => CloneSlots(cd_equInvList);

        /// <summary>
        /// The items are cloned along with the array; empty slots stay null.
        /// </summary>
        static InventoryInfo?[]? CloneSlots(InventoryInfo?[]? slots) => slots == null ? null : Array.ConvertAll(slots, item => item?.Clone());

        public string DebugText()
        {
            var text = new System.Text.StringBuilder("〇裝備");
            // A missing equ, or an array too short for the part, prints 0.
            foreach (var part in Enum.GetValues<EEquipPart>().Where(part => part != EEquipPart.eNUM))
                text.Append('\n').Append(part).Append("\t ").Append(equ?.GetArray().ElementAtOrDefault((int)part) ?? 0);
            text.Append("\n\n〇外觀裝備");
            foreach (var part in VisualParts)
                text.Append('\n').Append(part).Append("\t ").Append(cd_equ?.GetArray().ElementAtOrDefault((int)part) ?? 0);
            text.Append("\n\n〇外觀裝備flag");
            // Without flags only the heading is printed.
            if (cd_v != null)
            {
                foreach (var part in VisualParts)
                    text.Append('\n').Append(part).Append("\t ").Append(cd_v.ElementAtOrDefault((int)part));
            }
            text.Append("\n\n〇裝備的詳細資訊");
            // Names are paired with slots by position, not by enum value as above, so the two
            // agree only while the parts count up from 0 without gaps.
            AppendItems(text, equInvList, Enum.GetValues<EEquipPart>().Where(part => part != EEquipPart.eNUM).Select(part => part.ToString()));
            text.Append("\n\n〇外觀裝備的詳細資訊");
            AppendItems(text, cd_equInvList, VisualParts.Select(part => part.ToString()));
            return text.ToString();
        }

        public void printDebug() => Log.Warning(DebugText());

        static IEnumerable<EEquipVisualPart> VisualParts => Enum.GetValues<EEquipVisualPart>().Where(part => part != EEquipVisualPart.eNUM);

        static void AppendItems(System.Text.StringBuilder text, InventoryInfo?[] slots, IEnumerable<string> names)
        {
            foreach (var (index, name) in names.Index())
            {
                // A slot that is empty or past the array's end prints Null, a filled one its ID
                // and DF.
                var item = slots.ElementAtOrDefault(index);
                text.Append('\n').Append(name).Append(item == null ? "\t Null" : $"\t {item.ID} {item.DF}");
            }
        }
    }
}
