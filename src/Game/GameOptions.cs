using Core;

/// <summary>The game's command line.</summary>
public sealed class GameOptions
{
    public bool Headless { get; private set; }

    /// <summary>Open the window without multisampling (a computer without a graphics card draws much faster so).</summary>
    public bool NoAntialias { get; private set; }

    /// <summary>Quit (saving as on a window close) after this many frames; 0 runs until closed.</summary>
    public int Frames { get; private set; }

    public string? DataDir { get; private set; }

    public string? ScreenshotPath { get; private set; }

    /// <summary>Outside Release: units to put on the board once the record is ready (cell → army id).</summary>
    public Dictionary<int, int>? Board { get; private set; }

    /// <summary>Outside Release: the hero to equip once the record is ready.</summary>
    public int Hero { get; private set; }

    /// <summary>A folder where each press of P writes a numbered picture of the window.</summary>
    public string? ShotDir { get; private set; }

    public RunType? RunType { get; private set; }

    /// <summary>The text language, over the settings' own and the device's.</summary>
    public LanguageType? Language { get; private set; }

    /// <summary>An alert dialog to open once start-up is done ("yesno", "ok" or "toast"), for trying and screenshots.</summary>
    public string? OpenAlert { get; private set; }

    /// <summary>Log where each opened screen's buttons are (outside Release), for scripts that click them.</summary>
    public bool LogButtons { get; private set; }

    /// <summary>A screen to open once start-up is done ("Name" or "Name:row id"), for trying and screenshots.</summary>
    public string? OpenPanel { get; private set; }

    /// <summary>Debug panel commands to run once start-up is done ("AddCurrencys 5;AddHero 10101;Army 10101 3").</summary>
    public string? DebugCommands { get; private set; }

    /// <summary>A card, hero-selection or tips screen to open after start-up (see <see cref="CardScreensShowcase.Kinds"/>).</summary>
    public string? OpenScreen { get; private set; }

    /// <summary>What to give the record for the card and hero screens (see <see cref="CardScreensShowcase.RecordSetup"/>).</summary>
    public string? CardSetup { get; private set; }

    /// <summary>A guide or quest view to show after start-up (see <see cref="GuideScreensShowcase.Kinds"/>).</summary>
    public string? GuideShot { get; private set; }

    /// <summary>A showcase scene instead of the game (a name of <see cref="Showcases.All"/>, or "battle").</summary>
    public string? Scene { get; private set; }

    /// <summary>The level the battle scene plays.</summary>
    public int Level { get; private set; } = 1;

    /// <summary>The battle scene plays a bounty stage: 1 normal, 2 hard; 0 the level itself.</summary>
    public int Bounty { get; private set; }

    /// <summary>The seed of the battle scene's random choices.</summary>
    public int Seed { get; private set; } = 1;

    /// <summary>The page a showcase holds (from 1 on the command line, from 0 here), or null to turn the pages.</summary>
    public int? Page { get; private set; }

    public static string Usage =>
        $"""
        Usage: Game [options]
          --headless           run without a window
          --no-antialias       draw the world without multisampling (faster without a graphics card)
          --frames N           quit after N frames, saving as on a window close
          --data-dir PATH      keep the player's files in PATH instead of the per-user folder
          --screenshot PATH    write the last drawn frame to PATH as PNG
          --shot-dir DIR       each press of P writes the next frame to DIR/01.png, 02.png, ...
          --board CELLS        outside Release: put units on the board, e.g. 2:10201,3:10101
          --hero ID            outside Release: equip that hero
          --run-type TYPE      Develop, Debug or Release, in place of the settings asset's run type
          --language LANG      CN, EN or TW: the text language, over the settings' and the device's
          --log-buttons        outside Release: log where each opened screen's buttons are (for scripts)
          --open-alert KIND    yesno, ok, toast, video or bind: open that alert dialog (or the SDK's ad or bind) once start-up is done
          --open-panel NAME    open that screen once start-up is done (NAME or NAME:ROW-ID, outside Release)
          --gm COMMANDS        run debug panel commands first ("AddCurrencys 5;AddHero 10101;Army 10101 3")
          --open-screen KIND   chooser, draw, lucky, heroes, actortips, bigstartips or herotips: open that
                               screen once start-up is done (outside Release; it changes the record)
          --card-setup SETUP   outside Release: give the record a lucky meter, reserve units, heroes and
                               fragments, e.g. lucky=190,reserve=10101+10101,heroes=10601,fragments=10101:3
          --guide-shot KIND    quests, reddot, bubble, overlay, progress, chest or lesson: show that guide view once
                               start-up is done (outside Release; it changes the record)
          --scene NAME         show a showcase scene ({Showcases.Names}) instead of the game
          --level N            the battle scene plays level N (default 1)
          --bounty 1|2         the battle scene plays the normal (1) or hard (2) bounty stage instead
          --seed N             the seed of the battle scene (default 1): the same seed, the same battle
          --page N             hold page N of a showcase instead of turning its pages
        """;

    /// <summary>Reads the arguments; null with <paramref name="error"/> when they cannot be understood.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new GameOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"{args[i]} needs a value");
                }

                return args[++i];
            }

            try
            {
                switch (args[i])
                {
                    case "--headless":
                        options.Headless = true;
                        break;
                    case "--no-antialias":
                        options.NoAntialias = true;
                        break;
                    case "--frames":
                        options.Frames = int.TryParse(Value(), out var n) && n >= 0 ? n
                            : throw new FormatException("--frames needs a whole number");
                        break;
                    case "--data-dir":
                        options.DataDir = Value();
                        break;
                    case "--screenshot":
                        options.ScreenshotPath = Value();
                        break;
                    case "--shot-dir":
                        options.ShotDir = Value();
                        break;
                    case "--board":
                        options.Board = DevBoardSetup.TryParseCells(Value(), out var cells)
                            ? cells
                            : throw new FormatException("--board takes CELL:ARMY,...");
                        break;
                    case "--hero":
                        options.Hero = int.TryParse(Value(), out var hero) && hero > 0
                            ? hero
                            : throw new FormatException("--hero needs a hero id");
                        break;
                    case "--level":
                        options.Level = int.TryParse(Value(), out var level) && level >= 1
                            ? level
                            : throw new FormatException("--level needs a whole number from 1");
                        break;
                    case "--bounty":
                        options.Bounty = Value() switch
                        {
                            "1" => 1,
                            "2" => 2,
                            _ => throw new FormatException("--bounty takes 1 or 2"),
                        };
                        break;
                    case "--seed":
                        options.Seed = int.TryParse(Value(), out var seed)
                            ? seed
                            : throw new FormatException("--seed needs a whole number");
                        break;
                    case "--run-type":
                        options.RunType = Enum.TryParse<RunType>(Value(), true, out var rt) && Enum.IsDefined(rt)
                            ? rt
                            : throw new FormatException("--run-type takes Release, Develop or Debug");
                        break;
                    case "--language":
                        options.Language = Enum.TryParse<LanguageType>(Value(), true, out var lan) && Enum.IsDefined(lan)
                            && lan != LanguageType.None
                            ? lan
                            : throw new FormatException("--language takes CN, EN or TW");
                        break;
                    case "--log-buttons":
                        options.LogButtons = true;
                        break;
                    case "--open-alert":
                        var kind = Value().ToLowerInvariant();
                        options.OpenAlert = kind is "yesno" or "ok" or "toast" or "video" or "bind" ? kind
                            : throw new FormatException("--open-alert takes yesno, ok, toast, video or bind");
                        break;
                    case "--card-setup":
                        options.CardSetup = Value() is { } setup && CardScreensShowcase.IsRecordSetup(setup)
                            ? setup
                            : throw new FormatException("--card-setup takes entries like lucky=190,reserve=10101+10101,heroes=10601");
                        break;
                    case "--open-panel":
                        options.OpenPanel = Value();
                        break;
                    case "--gm":
                        options.DebugCommands = Value();
                        break;
                    case "--open-screen":
                        var screen = Value().ToLowerInvariant();
                        options.OpenScreen = CardScreensShowcase.Kinds.Contains(screen)
                            ? screen
                            : throw new FormatException("--open-screen takes " + string.Join(", ", CardScreensShowcase.Kinds));
                        break;
                    case "--page":
                        options.Page = int.TryParse(Value(), out var page) && page >= 1
                            ? page - 1
                            : throw new FormatException("--page needs a whole number from 1");
                        break;
                    case "--guide-shot":
                        var shot = Value().ToLowerInvariant();
                        options.GuideShot = GuideScreensShowcase.Kinds.Contains(shot)
                            ? shot
                            : throw new FormatException("--guide-shot takes " + string.Join(", ", GuideScreensShowcase.Kinds));
                        break;
                    case "--scene":
                        options.Scene = Value();
                        break;
                    default:
                        throw new FormatException($"unknown option {args[i]}");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }

        return options;
    }
}
