using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The buildboard memory, found in chapter 14: the painted sign by the pond where Tolvek's mother
/// made her nest, the flock on the water, and the egg under her. It goes back to "Story14".
/// </summary>
public static class MemoryBuildboard
{
    public const float Length = 13f;

    public static void Build(Scene scene)
    {
        var film = new MemoryFilm(scene, MapRegion.Lake, Length, "the buildboard");
        var clip = film.Clip;
        film.Ground(-14, 16);
        film.Strip("lake", MemoryArt.Water(), 1f, 16, 0.35f, 7);
        film.Actor("buildboard", MemoryArt.Buildboard(), new Vector3(-3.2f, 0, 0), 8, 1.2f);
        film.Strip("reedsBack", MemoryArt.Reeds(), -1.4f, 2.6f, 0, 9);
        film.Strip("reedsFront", MemoryArt.Reeds(), 1.2f, 2.4f, 0, 20);
        film.Actor("tree", SharedProps.Tree(), new Vector3(-8.5f, 0, 0), 6);
        film.Actor("sun", BackgroundArt.Sun(), new Vector3(5.5f, 6.2f, 5), -90);

        film.Actor("nest", MemoryArt.Nest(), new Vector3(-0.6f, 0, 0), 14);
        film.Actor("egg", MemoryArt.Egg(), new Vector3(-0.6f, 0.22f, 0), 13);
        var mother = film.Actor("mother", MemoryArt.Mother(), new Vector3(-0.6f, 0.15f, 0), 15);
        // She rises from the nest to look at the sign, then settles on the egg again.
        clip.Sprite(mother, 0f, MemoryArt.Mother());
        clip.Sprite(mother, 5.2f, MemoryArt.FlockDuck());
        clip.Sprite(mother, 9.6f, MemoryArt.Mother());
        clip.Position(mother.Transform, (0f, new Vector3(-0.6f, 0.15f, 0)), (5.2f, new Vector3(-0.6f, 0.15f, 0)), (5.3f, new Vector3(-0.9f, 0, 0)), (6.3f, new Vector3(-1.5f, 0, 0)),
            (9f, new Vector3(-1.5f, 0, 0)), (9.5f, new Vector3(-0.6f, 0, 0)), (9.6f, new Vector3(-0.6f, 0.15f, 0)));

        var flock = new[] { (4.5f, false), (7f, true), (10.5f, false), (12.5f, true) };
        foreach (var (x, right) in flock)
        {
            var duck = film.Actor("duck", MemoryArt.FlockDuck(swimming: true), new Vector3(x, -0.05f, 0), 12, 0.9f, right);
            clip.Position(duck.Transform, (0f, new Vector3(x, -0.05f, 0)), (Length / 2, new Vector3(x + (right ? 0.8f : -0.8f), 0.03f, 0)), (Length, new Vector3(x, -0.05f, 0)));
        }

        // From the water to the shore, then close to the sign's painted duck.
        clip.Position(film.CameraObject.Transform, (0f, new Vector3(5, 2.5f, -10)), (4f, new Vector3(-0.5f, 2.5f, -10)), (8.6f, new Vector3(-1.2f, 2.5f, -10)), (11.5f, new Vector3(-3.1f, 2.6f, -10)));
        film.Zoom((0f, MemoryFilm.CameraSize), (8.6f, MemoryFilm.CameraSize), (11.5f, 2.3f));

        film.Caption(0.6f, 4f, "Far to the east, a painted sign stood by a pond.");
        film.Caption(4.3f, 8.2f, "Right beneath it, Mother made her nest.");
        film.Caption(8.6f, 12.4f, "The duck on the sign: that was where home was.");
        film.Return<CloseBuildboard>(r => r.exit = true);
        film.Finish(-14, 16);
    }
}
