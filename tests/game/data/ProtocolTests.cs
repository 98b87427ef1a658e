/*
 * Tests the shape of the network records and the numbering of their ids. Records are found by
 * reflection, so a new subclass of Protocol is covered without being listed here. IdOf works out
 * the id a record should have from its type names, and FieldsOf lists its properties for
 * comparison with the fixed orders.
 */
using System.Reflection;

namespace Plumtrack.Tests;

public class ProtocolTests
{
    static readonly Type[] Records =
        [.. typeof(Protocol).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Protocol)) && !type.IsAbstract)];

    [Fact]
    public void A_new_record_carries_its_own_id_and_nothing_else()
    {
        // If the search by reflection found nothing, the loop below would pass without checking a
        // record.
        Assert.Contains(typeof(MyInfo), Records);
        foreach (var type in Records)
        {
            var record = (Protocol)Activator.CreateInstance(type)!;
            Assert.True(IdOf(type) == record.ProtocolID, $"{type.Name} is built as {record.ProtocolID}");

            var members = type.GetProperties().Where(property => property.Name != nameof(Protocol.ProtocolID))
                .Select(property => (property.Name, property.PropertyType, Value: property.GetValue(record)))
                .Concat(type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Select(field => (field.Name, PropertyType: field.FieldType, Value: field.GetValue(record))));
            foreach (var (name, kind, value) in members)
            {
                // The default of a value type is built and boxed for Equals; for a reference type
                // it is null, so strings and lists must start as null, not empty.
                var zero = kind.IsValueType ? Activator.CreateInstance(kind) : null;
                Assert.True(Equals(zero, value), $"{type.Name}.{name} starts as {value}");
            }
        }
    }

    [Fact]
    public void A_response_follows_its_request_but_the_messenger_pairs_answer_first()
    {
        var requests = Enum.GetValues<ProtocolID>().Where(id => id.ToString().Contains("Req")).ToList();
        // A new request has to be counted here, which also guards against the name filter matching
        // too few.
        Assert.Equal(69, requests.Count);
        foreach (var request in requests)
        {
            var response = Enum.Parse<ProtocolID>(request.ToString().Replace("Req", "Res"));
            // Inside this stretch of ids a request with the value 41 is answered by 40, elsewhere
            // by 42. The bounds are compared by number, so they depend on the order of the enum.
            var expected = request is >= ProtocolID.KKOFriendInviteRes and <= ProtocolID.KKOFriendInviteListReq
                ? (int)request - 1
                : (int)request + 1;
            Assert.True(expected == (int)response, $"{request} is answered by {response} ({(int)response})");
        }
    }

    [Fact]
    public void Records_stand_on_the_base_record_itself_with_their_fields_in_order()
    {
        // These four may extend another record; the rest must derive from Protocol directly.
        Type[] extensions = [typeof(InviteFriendInfo), typeof(InviteFriendInfo2), typeof(ZUKLevelupCharacterReq),
            typeof(ZUKLevelUpRavaraveReq)];
        Assert.All(Records.Except(extensions), type => Assert.Equal(typeof(Protocol), type.BaseType));

        (Type Record, string Fields)[] orders =
        [
            (typeof(SendDiamondReq), "TargetSuid ProductSid kkoMsg"),
            (typeof(ReadMailRes), "SenderSuid MyEnergyCandy MyCoin MyDiamond FortunePoints"),
            (typeof(FriendInfo), "Suid Nickname level highscore weekhighscore weekhighscore_date characterid ravaraveid " +
                "lastplay_date portrait_url KktId friendblocktype kkafriend last_recv_energy_candy_date " +
                "last_recv_fortune_point_date"),
            (typeof(InviteFriendInfo2), "Suid Nickname level highscore weekhighscore weekhighscore_date characterid " +
                "ravaraveid lastplay_date portrait_url KktId friendblocktype invite_date"),
        ];
        // Reflection promises no order for properties, so FieldsOf sorts them by metadata token to
        // get the declared one.
        Assert.All(orders, order => Assert.Equal(order.Fields, string.Join(' ', FieldsOf(order.Record))));
    }

    // From the base record down, each type's own properties in the order they are declared.
    static IEnumerable<string> FieldsOf(Type type) => type == typeof(Protocol)
        ? []
        : FieldsOf(type.BaseType!).Concat(type
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(property => property.MetadataToken).Select(property => property.Name));

    /// <summary>A record's id is named after it, or after the request it extends; the run's statistics go as a result.</summary>
    static ProtocolID IdOf(Type type)
    {
        if (type == typeof(PlayResult))
        {
            return ProtocolID.PlayResultReq;
        }

        // Walks up from the record to its bases until a type name matches an id exactly, case
        // included. A record whose own name is no id thus takes that of the request it extends.
        for (var kind = type; kind != typeof(Protocol); kind = kind!.BaseType)
        {
            if (Enum.TryParse(kind!.Name, false, out ProtocolID id) && !char.IsDigit(kind.Name[0]))
            {
                return id;
            }
        }
        // With no match along the way, the record must be built with None.
        return ProtocolID.None;
    }
}
