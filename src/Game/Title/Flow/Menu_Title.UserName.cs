namespace Greenvine.Game;

public partial class Menu_Title
{
    /// <summary>The plate that names the player's shop, one label for each character.</summary>
    public class UserName
    {
        public SceneObject goRoot;

        /// <summary>In the order in which they come into use; the last two digits of a label's name give its place.</summary>
        public List<Label> vList = [];

        public void Init(string name)
        {
            vList.ForEach(label => label.Text = "");
            goRoot.SetActive(name != "" && HasChosenCharacter);

            const string Suffix = "的青藤書屋";
            var text = name[..Math.Clamp(vList.Count - Suffix.Length, 0, name.Length)] + Suffix;
            var places = vList.Take(text.Length).OrderBy(label => int.Parse(label.Owner.Name[^2..]));
            foreach (var (label, character) in places.Zip(text))
                label.Text = "[b]" + character;
        }
    }
}
