/*
 * Paints side views of bikes as stacks of vector shapes. Sport, Naked, Roadster, Tourer and
 * Supermoto each list their bodywork from back to front and hand it to Bike, which lays down the
 * shadow, wheels, engine and fork first and the bodywork over them. The outlines are literal
 * coordinates in one box, with y growing downwards, so parts meet only while their numbers agree.
 * Each call builds a new Picture; the class itself holds just colours and measures.
 */
using Orbek.Engine.Drawing;
using Orbek.Engine.Kit;
using static Orbek.Companion.App.Art.Shape;

namespace Orbek.Companion.App.Art;

/// <summary>Each kind of bike from its right side, in a box of 400 by 232, in a colour and a trim.</summary>
internal static class BikeDrawings
{
    /// <summary>
    /// Bike's outlines are drawn to these numbers without reading them: its fork leg starts at 320
    /// 170, the front axle. Changing an axle here moves the wheel and its cap but leaves fork and
    /// mudguard where they were.
    /// </summary>
    private const float RearAxle = 84;
    private const float FrontAxle = 320;
    /// <summary>
    /// A wheel reaches 55 below its axle, so the tyres end at 225, the middle line of the shadow's
    /// ellipse.
    /// </summary>
    private const float AxleHeight = 170;

    private static readonly Color Rubber = Color.FromHex(0x39424F);
    private static readonly Color Dark = Color.FromHex(0x232A35);
    private static readonly Color Iron = Color.FromHex(0x4B5565);
    private static readonly Color Alloy = Color.FromHex(0x8B96A8);
    private static readonly Color Gold = Color.FromHex(0xD9A93C);
    private static readonly Color Glass = Color.FromHex(0x9FDFFF).WithAlpha(0.45f);
    /// <summary>
    /// Black that lets the colour beneath show through, so one outline darkens whatever paint is
    /// passed in. It has to follow the shape it shades.
    /// </summary>
    private static readonly Color Shade = Color.Black.WithAlpha(0.26f);

    /// <summary>
    /// The flag isLight leaves this list alone and acts in Bike: narrower tyres (rear 11 instead of
    /// 16, front 10 instead of 13), a smaller front disc and engine, and a fork in Iron instead of
    /// Gold. Glass precedes the front fairing, which covers its lower edge.
    /// </summary>
    public static Picture Sport(Color paint, Color trim, bool isLight = false) => Bike(
        paint,
        isLight,
        [
            Tube(Dark, 9, "M150 122L96 76"),
            Fill(paint, "M30 44L84 52L116 72L166 80L160 100L118 94L70 72z"),
            Fill(Shade, "M30 44L74 66L120 86L163 90L160 100L118 94L70 72z"),
            Fill(Iron, "M100 60L128 70Q148 76 168 70L170 84L122 80z"),
            Fill(Alloy, "M268 76L274 96L196 116L176 156L156 152L162 104z"),
            Fill(paint, "M162 84Q176 48 212 46L250 54L264 78L200 98z"),
            Fill(Shade, "M162 84L206 78L258 66L264 78L200 98z"),
            Tube(Alloy, 6, "M274 62L254 60"),
            Fill(Glass, "M276 26Q308 30 330 60L296 58z"),
            Fill(paint, "M284 50L324 54Q350 70 364 94L322 102Q274 112 258 156L262 200L168 198L178 178L214 166L206 124"
                + "L236 92L280 80z"),
            Fill(Shade, "M214 166L262 146L258 156L262 200L168 198L178 178z"),
            Fill(trim, "M210 140L246 106L318 84L308 96L254 118L212 154z"),
            Fill(Dark, "M232 142L270 118L254 144L228 156z"),
            Fill(Theme.Ground, "M326 74L348 78L358 91L338 90z"),
            Tube(Theme.Text, 3, "M333 79L350 86"),
        ]);

    /// <summary>
    /// Neighbouring parts overlap and the later one hides the joint: the Iron seat runs to x 170,
    /// while the tank painted after it starts at 162.
    /// </summary>
    public static Picture Naked(Color paint, Color trim, bool isLight = false) => Bike(
        paint,
        isLight,
        [
            Tube(Dark, 9, "M150 122L96 78"),
            Fill(paint, "M38 50L88 58L118 76L166 82L160 102L118 98L74 76z"),
            Fill(Shade, "M38 50L78 70L120 90L163 92L160 102L118 98L74 76z"),
            Fill(Iron, "M92 58L128 72Q148 78 168 70L170 86L120 82z"),
            Fill(Alloy, "M270 76L276 96L196 118L176 156L156 152L162 104z"),
            Fill(paint, "M162 84Q178 44 214 42L252 52L268 78L200 100z"),
            Fill(Shade, "M162 84L206 78L260 66L268 78L200 100z"),
            Fill(paint, "M226 88L284 80L298 96L258 128L240 122z"),
            Fill(trim, "M236 98L284 88L288 94L242 108z"),
            Fill(paint, "M186 184L256 172L264 200L176 198z"),
            Fill(Shade, "M181 191L261 188L264 200L176 198z"),
            .. Handlebar(40),
            Fill(Glass, "M292 34L314 56L296 56z"),
            Fill(paint, "M288 52L316 54L338 86L314 94L294 78z"),
            Fill(Theme.Text, "M316 68L324 70L334 84L320 84z"),
        ]);

    public static Picture Roadster(Color paint, Color trim) => Bike(paint, isLight: false, RoadsterBody(paint, trim));

    /// <summary>
    /// The additions follow the shared body and so lie over it; the Iron box covers part of the
    /// tail, and its trim stripe must come after the box.
    /// </summary>
    public static Picture Tourer(Color paint, Color trim) => Bike(
        paint,
        isLight: false,
        [
            .. RoadsterBody(paint, trim),
            Fill(Glass, "M286 4Q308 14 318 60L296 58z"),
            Tube(Theme.Accent, 7, "M282 26L288 40"),
            Fill(Iron, "M46 86H112Q120 86 119 94L114 126Q112 134 104 134H62Q52 134 49 126L40 96Q38 86 46 86z"),
            Fill(trim, "M42 100H118L117 107H44z"),
        ]);

    /// <summary>
    /// The frame is Theme.Bad whatever the paint, whereas RoadsterBody passes its paint on to
    /// Trellis.
    /// </summary>
    public static Picture Supermoto(Color paint, Color trim) => Bike(
        paint,
        isLight: false,
        [
            .. Trellis(Theme.Bad),
            Tube(Alloy, 13, "M104 84L46 68"),
            Fill(paint, "M26 44L110 60L176 66L170 96L124 94L84 70z"),
            Fill(trim, "M96 70L168 76L164 90L126 88z"),
            Fill(paint, "M172 66L222 42L254 48L292 76L246 116L222 92L170 96z"),
            Fill(Shade, "M170 96L218 80L292 76L246 116L222 92z"),
            Fill(Iron, "M62 44L124 54Q180 60 220 42L224 50Q186 72 120 66L70 56z"),
            .. Handlebar(26),
            Fill(paint, "M282 34L298 38L314 74L372 88L376 96L304 88L288 70z"),
            Fill(Theme.Text, "M300 52L305 54L313 72L304 70z"),
        ]);

    /// <summary>
    /// Gives a bare list, not a Picture, so that Tourer can spread it and add more on top. A change
    /// here shows in both Roadster and Tourer.
    /// </summary>
    private static Shape[] RoadsterBody(Color paint, Color trim) =>
    [
        .. Trellis(paint),
        Tube(Dark, 9, "M150 122L96 82"),
        Fill(paint, "M36 62L100 68L166 84L160 102L112 96L56 78z"),
        Fill(Shade, "M48 72L112 86L163 93L160 102L112 96L56 78z"),
        Fill(Iron, "M56 56L104 60L130 72Q150 78 168 70L170 86L122 84L62 68z"),
        Fill(paint, "M162 86Q172 46 214 42Q250 42 266 70L272 92L200 98z"),
        Fill(Shade, "M162 86L208 84L269 80L272 92L200 98z"),
        Fill(trim, "M190 66L252 58L257 65L186 74z"),
        .. Handlebar(34),
        Fill(Iron, "M292 58L312 54Q326 72 320 92L300 88z"),
        Fill(Theme.Text, "M312 56Q330 70 320 90z"),
    ];

    /// <summary>
    /// The plate comes second to cover the ends of the two long tubes, at 180 104 and 194 128.
    /// </summary>
    private static Shape[] Trellis(Color color) =>
    [
        Tube(color, 6, "M274 78L180 104M276 96L194 128M262 82L246 108L230 92L214 120L196 100"),
        Fill(Alloy, "M164 98L190 102L196 128L176 158L156 152z"),
    ];

    /// <summary>
    /// The height is a y coordinate, so a smaller number means a higher bar. With 26 it bends at
    /// 270 30 and ends at 256 26, and the grip runs from 258 26 to 244 25. Invariant formatting
    /// matters because a decimal comma would split one number into two in a path.
    /// </summary>
    private static Shape[] Handlebar(float height) =>
    [
        Tube(Alloy, 5, FormattableString.Invariant($"M278 66L270 {height + 4}L256 {height}")),
        Tube(Iron, 8, FormattableString.Invariant($"M258 {height}l-14-1")),
    ];

    // What all kinds share lies under their bodywork.
    private static Picture Bike(Color paint, bool isLight, Shape[] body) => new Artwork(
        "bike",
        new Vector2(400, 232),
        cornerRadius: 0,
        [
            Fill(Color.Black.WithAlpha(0.4f), "M24 225a178 6 0 1 0 356 0a178 6 0 1 0-356 0z"),
            .. Wheel(RearAxle, paint, tyre: isLight ? 11 : 16, disc: 15),
            .. Wheel(FrontAxle, paint, tyre: isLight ? 10 : 13, disc: isLight ? 19 : 25),
            Fill(Dark, "M150 96L268 84L258 150L244 188L166 190L152 150z"),
            Fill(Iron, isLight ? "M208 122L232 128L224 160L200 156z" : "M204 112L246 122L234 162L194 154z"),
            Band(Dark, 2.5f, "M200 124L246 134M198 133L244 143M196 142L240 152"),
            Disc(Iron, 200, 166, isLight ? 16 : 20),
            Ring(Alloy, 2, 200, 166, 10),
            Tube(Alloy, 5, "M242 140Q258 176 232 192H160"),
            Fill(Alloy, "M80 163L130 142L168 140L168 160L128 162L84 177z"),
            Fill(Iron, isLight ? "M164 186L120 178L116 190L162 197z" : "M166 184L108 152L94 170L158 197z"),
            Tube(Alloy, 7, "M320 170L300 122"),
            Tube(isLight ? Iron : Gold, 11, "M304 132L276 66"),
            Fill(paint, "M284 122Q316 100 352 118L346 123Q326 116 312 122L316 146L306 146L298 122z"),
            Disc(Dark, RearAxle, AxleHeight, 4),
            Disc(Dark, FrontAxle, AxleHeight, 3),
            .. body,
        ]);

    /// <summary>
    /// Measures inwards from a fixed outer radius of 55, so a wider tyre grows towards the hub and
    /// the wheel keeps its size. With tyre 16 the line is centred on 47 and covers 39 to 55; the
    /// painted rim, centred on 38 and 2.5 wide, reaches 39.25 and leaves no gap. The spokes come
    /// first, so that the hub hides the notches where they meet.
    /// </summary>
    private static Shape[] Wheel(float x, Color paint, float tyre, float disc) =>
    [
        Star(Iron, x, AxleHeight, points: 7, outer: 56, inner: 7),
        Ring(Rubber, tyre, x, AxleHeight, 55 - tyre / 2),
        Ring(paint, 2.5f, x, AxleHeight, 54 - tyre),
        Ring(Alloy, 5, x, AxleHeight, disc),
        Disc(Alloy, x, AxleHeight, 7),
    ];
}
