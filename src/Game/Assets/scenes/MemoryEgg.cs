using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The egg memory, found in chapter 12: the old man finds the egg alone in the reeds and carries it
/// to his farm, a hen keeps it warm among her chicks, and out comes a duck: Tolvek. It goes back to
/// "Story12".
/// </summary>
public static class MemoryEgg
{
    public const float Length = 16f;
    private const float Farm = 40f;
    private const float Cut = 7f;

    public static void Build(Scene scene)
    {
        var film = new MemoryFilm(scene, MapRegion.Farm, Length, "the egg");
        var clip = film.Clip;
        film.Ground(-14, Farm + 14);

        // The reeds by the lake, the egg alone in its nest.
        film.Strip("lake", MemoryArt.Water(), 2.5f, 14, 0.35f, 7);
        film.Strip("reedsBack", MemoryArt.Reeds(), -1f, 4f, 0, 9);
        film.Strip("reedsFront", MemoryArt.Reeds(), 1.8f, 3.4f, 0, 20);
        film.Actor("nest", MemoryArt.Nest(), new Vector3(1.2f, 0, 0), 14);
        var egg = film.Actor("egg", MemoryArt.Egg(), new Vector3(1.2f, 0.22f, 0), 13);

        // The old man comes by, picks the egg up and carries it off to the east.
        var man = film.Actor("oldMan", CharacterArt.OldManIdle(), new Vector3(-10, 0, 0), 16, 1f, faceRight: true);
        film.Walk(man, CharacterArt.OldManWalk(), 0.6f, 3.2f, new Vector3(-10, 0, 0), new Vector3(0.3f, 0, 0), 7f);
        film.Walk(man, CharacterArt.OldManWalk(), 4.2f, 6.8f, new Vector3(0.3f, 0, 0), new Vector3(9, 0, 0), 7f);
        clip.Position(egg.Transform, (0f, new Vector3(1.2f, 0.22f, 0)), (3.6f, new Vector3(1.2f, 0.22f, 0)), (4.1f, new Vector3(0.75f, 0.75f, 0)),
            (4.2f, new Vector3(0.75f, 0.75f, 0)), (6.8f, new Vector3(9.45f, 0.75f, 0)),
            // On the farm, under the hen.
            (Cut, new Vector3(Farm + 0.9f, 0.22f, 0)));
        clip.Sprite(egg, 0f, MemoryArt.Egg());

        // The farm: the barn, a fence, the hen on her nest and her chicks.
        film.Actor("barn", FarmArt.Barn(), new Vector3(Farm - 5.5f, 0, 0), 6);
        film.Strip("fence", FarmArt.Fence(), Farm + 3, Farm + 12, 0, 7);
        film.Actor("farmNest", MemoryArt.Nest(), new Vector3(Farm + 0.9f, 0, 0), 14);
        var hen = film.Actor("hen", MemoryArt.Hen(sitting: true), new Vector3(Farm + 0.9f, 0.1f, 0), 15, 1.1f);
        clip.Sprite(hen, 0f, MemoryArt.Hen(sitting: true));
        clip.Sprite(hen, 10f, MemoryArt.Hen());
        clip.Position(hen.Transform, (0f, new Vector3(Farm + 0.9f, 0.1f, 0)), (10f, new Vector3(Farm + 0.9f, 0.1f, 0)), (10.1f, new Vector3(Farm + 1.1f, 0, 0)), (10.8f, new Vector3(Farm + 2.4f, 0, 0)));

        var chicks = new[] { (Farm - 1.6f, 0.3f), (Farm - 0.6f, 0.9f), (Farm + 3.4f, 0.6f) };
        foreach (var (x, delay) in chicks)
        {
            var chick = film.Actor("chick", MemoryArt.Chick(), new Vector3(x, 0, 0), 16, 1f, faceRight: x > Farm);
            var hops = Enumerable.Range(0, 14).Select(i => MemoryArt.Chick(i % 3 == 0 ? 1 : 0)).ToArray();
            clip.Sprites(chick, hops, 2.5f, Cut + delay);
            clip.Position(chick.Transform, (0f, new Vector3(x, 0, 0)), (Cut + delay + 2f, new Vector3(x + 0.4f, 0, 0)), (Cut + delay + 4f, new Vector3(x - 0.2f, 0, 0)), (Length, new Vector3(x + 0.3f, 0, 0)));
        }

        // The egg wobbles, cracks, and a duckling stands in the shells.
        clip.Rotation(egg.Transform, (0f, 0f), (10.6f, 0f), (10.9f, 14f), (11.2f, -14f), (11.5f, 10f), (11.8f, -12f), (12.1f, 0f));
        clip.Sprite(egg, 12.3f, MemoryArt.EggShells());
        var duckling = film.Actor("duckling", HeroArt.Frames(HeroSkin.Default, HeroPose.Idle)[0], new Vector3(Farm + 0.9f, 0.12f, 0), 17, 0f);
        clip.LocalScale(duckling.Transform, (0f, Vector3.Zero), (12.3f, Vector3.Zero), (12.6f, new Vector3(0.75f, 0.75f, 1)), (12.75f, new Vector3(0.65f, 0.65f, 1)));
        clip.Sprites(duckling, Enumerable.Range(0, 8).Select(i => HeroArt.Frames(HeroSkin.Default, HeroPose.Idle)[i % 2]).ToArray(), 3f, 12.6f);
        var cheep = film.Film.AddComponent<AudioSource>(a => a.PlayOnEnable = false);
        clip.Event(12.3f, () => cheep.PlayOneShot(Sounds.Cheep.Clip));

        // The cut from the reeds to the farm, then the camera comes close to the nest.
        clip.Position(film.CameraObject.Transform, (0f, new Vector3(0, 2.5f, -10)), (Cut - 0.01f, new Vector3(2.5f, 2.5f, -10)), (Cut, new Vector3(Farm, 2.5f, -10)),
            (11f, new Vector3(Farm + 0.4f, 2.2f, -10)), (13.5f, new Vector3(Farm + 0.8f, 1.5f, -10)));
        film.Zoom((0f, MemoryFilm.CameraSize), (11f, MemoryFilm.CameraSize), (13.5f, 2.6f));

        film.Caption(0.6f, 3.8f, "An egg lay alone in the reeds, until somebody came by.");
        film.Caption(4.1f, 6.9f, "He carried it home to his farm.");
        film.Caption(7.3f, 10.4f, "A kind hen kept it warm among her chicks.");
        film.Caption(11.2f, 15.4f, "And one morning out came... a duck. Tolvek!");
        film.Return<EggGoBack>(r => r.goBack = true);
        film.Finish(-14, Farm + 14);
    }
}
