using System.Numerics;
using Vestara.Engine.Graphics;
using Vestara.Game.Catalogue;

namespace Vestara.Game.Tests.Support;

/// <summary>
/// Catalogue trees written as lock patterns, so merge cases fit on one line: modes split by '|', categories by
/// ',', one letter per item: L locked, U unlocked. "LU,L|U" is two modes; the first has categories of 2 and 1 items.
/// </summary>
public static class CatalogueText
{
    public static mode[] Build(string pattern, int price = 100, string prefix = "c") =>
        [.. Split(pattern, '|').Select((m, mi) => new mode
        {
            ModeName = $"{prefix}-mode{mi}",
            types = [.. Split(m, ',').Select((t, ti) => new Types
            {
                name = $"{prefix}-cat{mi}.{ti}",
                item = [.. t.Select((ch, k) => new CustomItem
                {
                    sprite = new Sprite($"{prefix}/{mi}/{ti}/{k}", Vector2.One),
                    lockstatus = new Lockstatus { islocked = ch == 'L', unlockvalue = price },
                })],
            })],
        })];

    public static string Locks(IEnumerable<mode> modes) =>
        string.Join('|', modes.Select(m => string.Join(',', m.types.Select(t => new string([.. t.item.Select(i => i.lockstatus.islocked ? 'L' : 'U')])))));

    private static string[] Split(string text, char separator) => text.Length == 0 ? [] : text.Split(separator);
}
