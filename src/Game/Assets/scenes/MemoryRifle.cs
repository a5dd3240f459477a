using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The rifle memory, found in chapter 6: a flock of ducks by a lake, a soldier's shot into the air,
/// the flock flying off, and one egg left behind in the reeds. It goes back to "Story6".
/// </summary>
public static class MemoryRifle
{
    public const float Length = 15f;

    public static void Build(Scene scene)
    {
        var film = new MemoryFilm(scene, MapRegion.Lake, Length, "the rifle");
        var clip = film.Clip;
        film.Ground(-14, 14);
        film.Strip("lake", MemoryArt.Water(), 1.5f, 14, 0.35f, 7);
        film.Strip("reedsBack", MemoryArt.Reeds(), -2.5f, 3f, 0, 9);
        film.Strip("reedsFront", MemoryArt.Reeds(), -1.5f, 0.2f, 0, 20);
        film.Actor("tree", SharedProps.Tree(), new Vector3(-7, 0, 0), 6);
        film.Actor("bush", SharedProps.Bush(), new Vector3(-4.2f, 0, 0), 8);

        film.Actor("nest", MemoryArt.Nest(), new Vector3(1.2f, 0, 0), 14);
        film.Actor("egg", MemoryArt.Egg(), new Vector3(1.2f, 0.22f, 0), 13);
        var mother = film.Actor("mother", MemoryArt.Mother(), new Vector3(1.2f, 0.15f, 0), 15);
        var flock = new[]
        {
            film.Actor("duck1", MemoryArt.FlockDuck(swimming: true), new Vector3(4.5f, -0.05f, 0), 12),
            film.Actor("duck2", MemoryArt.FlockDuck(swimming: true), new Vector3(6.4f, -0.05f, 0), 12, 0.9f, faceRight: true),
            film.Actor("duck3", MemoryArt.FlockDuck(swimming: true), new Vector3(8.6f, -0.05f, 0), 12),
        };

        // The flock bobs on the water until the shot.
        foreach (var (duck, i) in flock.Select((d, i) => (d, i)))
        {
            var p = duck.Transform.LocalPosition;
            clip.Position(duck.Transform, (0f, p), (1.5f + i * 0.3f, p + new Vector3(0.3f, 0.08f, 0)), (3.5f + i * 0.2f, p - new Vector3(0.1f, 0, 0)), (5.5f, p + new Vector3(0.2f, 0.06f, 0)), (7f, p));
        }

        // The soldier walks in from the left and stops short of the reeds.
        var soldier = film.Actor("soldier", CharacterArt.SoldierIdle(), new Vector3(-11, 0, 0), 16, 1.25f, faceRight: true);
        film.Walk(soldier, CharacterArt.SoldierWalk(), 3f, 6f, new Vector3(-11, 0, 0), new Vector3(-4.6f, 0, 0));
        var rifle = film.Actor("rifle", MemoryArt.RifleHeld(), new Vector3(-0.05f, 0.55f, 0), 17, 0.8f, parent: soldier.Object);
        clip.Rotation(rifle.Transform, (0f, 0f), (6.3f, 0f), (6.9f, 55f), (7.6f, 60f), (8.6f, 20f));

        // The shot into the air: a flash at the muzzle and a bang.
        var bang = film.Actor("bang", MemoryArt.Bang(), new Vector3(-3.8f, 2.2f, 0), 40, 0f);
        clip.LocalScale(bang.Transform, (0f, Vector3.Zero), (7f, Vector3.Zero), (7.1f, new Vector3(1.1f, 1.1f, 1)), (7.5f, new Vector3(0.8f, 0.8f, 1)), (7.7f, Vector3.Zero));
        var shot = film.Film.AddComponent<AudioSource>(a => a.PlayOnEnable = false);
        clip.Event(7f, () => shot.PlayOneShot(Sounds.Hit.Clip));

        // The flock and the mother fly up and away to the east, wings beating; the egg stays.
        var up = MemoryArt.FlockDuck(wingUp: true);
        var down = MemoryArt.FlockDuck();
        var flap = Enumerable.Range(0, 24).Select(i => i % 2 == 0 ? up : down).ToArray();
        foreach (var (duck, i) in flock.Append(mother).Select((d, i) => (d, i)))
        {
            var start = 7.1f + i * 0.15f;
            var p = duck.Transform.LocalPosition;
            clip.Sprites(duck, flap, 8f, start);
            clip.Position(duck.Transform, (start, p), (start + 1f, p + new Vector3(1.5f, 2.2f, 0)), (start + 2.8f, new Vector3(12 + i, 7.5f + i * 0.4f, 0)));
        }

        // Then only the egg in the reeds: the camera comes close.
        clip.Position(film.CameraObject.Transform, (0f, new Vector3(0, 2.5f, -10)), (10f, new Vector3(0, 2.5f, -10)), (13.5f, new Vector3(1.1f, 1.3f, -10)));
        film.Zoom((0f, MemoryFilm.CameraSize), (10f, MemoryFilm.CameraSize), (13.5f, 2.4f));

        film.Caption(0.6f, 3.6f, "Long ago, a flock of ducks nested in the reeds of a lake.");
        film.Caption(3.9f, 6.9f, "One day a soldier came with a rifle.");
        film.Caption(7.2f, 10.2f, "BANG! The ducks flew up and away...");
        film.Caption(10.6f, 14.4f, "...and one egg was left behind in the reeds.");
        film.Return<RiffleGoBack>(r => r.back = true);
        film.Finish(-14, 14);
    }
}
