namespace Greenvine.Game.Tests.Field;

/// <summary>When the bodies of enemies are made from their loaded templates.</summary>
public sealed class EnemyBodyTests : ContentTest
{
    const int Jelly = 3101;

    [Fact]
    public void Enemies_whose_bodies_load_together_are_made_one_a_frame()
    {
        MasterData.Enemy = new() { List = [new() { DF = Jelly, eKind = eEnemyKind.Jelly, iCategory = 1, strName = "青草果凍" }] };
        MasterData.Enemy.MakeMap();
        Publish(Game_Enemy_Base.GetAssetPath(eEnemyKind.Jelly, 1), "body");
        var enemies = Enumerable.Range(1, 3).Select(number => new SceneObject($"Enemy_{number}").Add<CountedEnemy>()).ToList();
        foreach (var enemy in enemies)
            enemy.SetData(Jelly, null);

        RunUntil(() => enemies.TrueForAll(enemy => enemy.IsEnemyObjCreate()));

        var frames = enemies.Select(enemy => enemy.MadeIn).Order().ToList();
        Assert.Equal([frames[0], frames[0] + 1, frames[0] + 2], frames);
    }

    /// <summary>An enemy that notes the frame in which its body is made, in place of making it.</summary>
    sealed class CountedEnemy : Game_Enemy_Base
    {
        public int MadeIn { get; private set; } = -1;

        public override bool Make(bool fromBundle)
        {
            MadeIn = Clock.Frame;
            return true;
        }
    }
}
