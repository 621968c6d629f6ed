/*
 * Checks the JSON text that the engine's Json helper writes and accepts: member order and names,
 * defaults for missing members, error messages, dates, engine value types and loading from files.
 * The nested classes are the sample data, and their initial values matter, since tests compare
 * against them when a member is absent from the text. Most tests compare exact text, so changing
 * the order or the defaults of a sample class changes what they expect.
 */
using System.Text.Json.Serialization;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Serialization;

namespace Pantrywick.Engine.Tests.Serialization;

public class JsonTests
{
    /// <summary>
    /// The numbers are what the JSON holds, so they are part of the expected texts.
    /// </summary>
    public enum Mood
    {
        Calm = 0,
        Hungry = 1,
        Angry = 2,
    }

    public class Address
    {
        public string street = "Main";
        public int number = 1;
    }

    public class RecordBase
    {
        public int id = 7;
    }

    /// <summary>
    /// Mixes fields, a settable property and a computed one, to show that they are written together
    /// in the order declared here.
    /// </summary>
    public class Customer : RecordBase
    {
        public string name = "guest";
        public Mood mood = Mood.Calm;
        public Address address = new();
        public List<int> orders = [];
        public int Tip { get; set; } = 3;
        public Dictionary<string, int> ratings = new();
        public float patience = 1.5f;
        public bool vip;

        /// <summary>
        /// Has no setter, so it is written to the text but cannot be read back from it.
        /// </summary>
        public int Total => orders.Sum();
    }

    public class Visit
    {
        [JsonConverter(typeof(DateTextConverter))]
        public DateTime arrived = DateText.Never;

        public int table;
    }

    public class Ordered
    {
        public int b = 2;

        /// <summary>
        /// Members without this attribute have order 0, so -1 puts a ahead of b.
        /// </summary>
        [JsonPropertyOrder(-1)]
        public int a = 1;
    }

    /// <summary>
    /// A record, so that two instances compare by value. Hidden is a public field and takes part in
    /// that comparison.
    /// </summary>
    public record PropertyRecord
    {
        public string Title { get; init; } = "untitled";

        public int Count { get; init; } = 4;

        public string Hidden = "field";
    }

    [Fact]
    public void FieldsAreWrittenInDeclarationOrderBaseClassFirst()
    {
        var customer = new Customer
        {
            id = 12,
            name = "Ana",
            mood = Mood.Angry,
            address = new Address { street = "Elm", number = 9 },
            orders = [4, 5],
            ratings = new Dictionary<string, int> { ["soup"] = 5 },
            vip = true,
        };

        // The base class's id leads, the enum is a number, Tip stands between the fields around
        // it, and Total is 4 + 5 = 9.
        Assert.Equal(
            "{\"id\":12,\"name\":\"Ana\",\"mood\":2,\"address\":{\"street\":\"Elm\",\"number\":9},\"orders\":[4,5],\"Tip\":3,"
            + "\"ratings\":{\"soup\":5},\"patience\":1.5,\"vip\":true,\"Total\":9}",
            Json.Serialize(customer));
    }

    [Fact]
    public void MissingMembersKeepTheirInitialValuesAndUnknownOnesAreIgnored()
    {
        // The unknown member holds an object with an array inside, so skipping it means skipping
        // the whole nested value. Total is known but has no setter, and its 99 must not cause an
        // error.
        Assert.True(Json.TryDeserialize<Customer>("{\"name\":\"Bo\",\"unknown\":{\"x\":[1]},\"mood\":1,\"Total\":99}", out var customer, out var error));

        Assert.Null(error);
        Assert.Equal("Bo", customer!.name);
        Assert.Equal(Mood.Hungry, customer.mood);
        Assert.Equal(7, customer.id);
        Assert.Equal("Main", customer.address.street);
        Assert.Equal(1.5f, customer.patience);
        Assert.Equal(3, customer.Tip);
        Assert.Empty(customer.orders);
    }

    [Fact]
    public void NamesAreCaseSensitiveAsDeclared()
    {
        // Both names differ from the declared ones only in case, so they count as unknown and the
        // defaults stay.
        var customer = Json.Deserialize<Customer>("{\"Name\":\"Bo\",\"tip\":10}");

        Assert.Equal("guest", customer!.name);
        Assert.Equal(3, customer.Tip);
    }

    [Theory]
    [InlineData("", "empty")]
    [InlineData("null", "null")]
    [InlineData("{\"name\":5}", "$.name")]
    [InlineData("{\"orders\":[1,\"x\"]}", "$.orders[1]")]
    [InlineData("{\"name\":\"a\"", "LineNumber")]
    [InlineData("{\"mood\":\"Angry\"}", "$.mood")]
    public void FailuresSayWhereTheTextIsWrong(string text, string expectedInError)
    {
        // A value of the wrong type is reported by its JSON path, and text that breaks off by the
        // parser's position. An enum name is a wrong type as well, since enums are numbers here.
        Assert.False(Json.TryDeserialize<Customer>(text, out var value, out var error));

        Assert.Null(value);
        Assert.Contains(expectedInError, error);
        // The shorter call returns null for the same texts instead of throwing.
        Assert.Null(Json.Deserialize<Customer>(text));
    }

    [Fact]
    public void ExplicitOrderWinsOverDeclaration()
    {
        Assert.Equal("{\"a\":1,\"b\":2}", Json.Serialize(new Ordered()));
    }

    [Fact]
    public void PropertyOptionsLeaveFieldsOut()
    {
        Assert.Equal("{\"Title\":\"untitled\",\"Count\":4}", Json.Serialize(new PropertyRecord(), Json.PropertyOptions));

        var record = Json.Deserialize<PropertyRecord>("{\"Count\":9,\"Hidden\":\"x\"}", Json.PropertyOptions);
        // Hidden must still be "field": had "x" been read, the records would differ.
        Assert.Equal(new PropertyRecord { Count = 9 }, record);
    }

    [Fact]
    public void DatesUseTheStoredTextForm()
    {
        var visit = new Visit { arrived = new DateTime(2024, 7, 3, 14, 5, 9), table = 2 };

        var text = Json.Serialize(visit);

        // Month first, then day, with a 24-hour clock.
        Assert.Equal("{\"arrived\":\"07/03/2024 14:05:09\",\"table\":2}", text);
        Assert.Equal(visit.arrived, Json.Deserialize<Visit>(text)!.arrived);
        // Without a date in the text the field's initial value stays, and that is Never.
        Assert.True(DateText.IsNever(Json.Deserialize<Visit>("{\"table\":1}")!.arrived));
        // Only the stored form is accepted; an ISO date is an error at its path.
        Assert.False(Json.TryDeserialize<Visit>("{\"arrived\":\"2024-07-03T14:05:09\"}", out _, out var error));
        Assert.Contains("$.arrived", error);
    }

    [Fact]
    public void EngineValueTypesRoundTrip()
    {
        var curve = Curve.Linear(0f, 1f, 2f, 5f);
        curve.PostWrapMode = WrapMode.PingPong;
        var color = Color.FromBytes(255, 128, 0, 64);
        var rect = new Rect(1f, 2f, 3f, 4f);

        var curveBack = Json.Deserialize<Curve>(Json.Serialize(curve))!;

        // Keys and wrap mode are compared one by one, so a failure shows which of them was lost.
        Assert.Equal(curve.Keys, curveBack.Keys);
        Assert.Equal(WrapMode.PingPong, curveBack.PostWrapMode);
        Assert.Equal(color, Json.Deserialize<Color>(Json.Serialize(color)));
        Assert.Equal(rect, Json.Deserialize<Rect>(Json.Serialize(rect)));
        Assert.Equal("{\"X\":1,\"Y\":2,\"Width\":3,\"Height\":4}", Json.Serialize(rect));
    }

    [Theory]
    [InlineData(null, "could not be read: ")]
    [InlineData("{\"table\":", "is not valid: ")]
    [InlineData("null", "is not valid: ")]
    [InlineData("{\"table\":3}", "")]
    public void FileLoadsSayWhetherTheFileWasMissingOrItsTextWrong(string? text, string expectedError)
    {
        var dir = Directory.CreateTempSubdirectory("json-load-");
        try
        {
            var path = Path.Combine(dir.FullName, "visit.json");
            // Null stands for a file that does not exist, so the load fails on reading and not on
            // parsing.
            if (text != null)
            {
                File.WriteAllText(path, text);
            }

            var loaded = Json.TryLoadFile<Visit>(path, Json.Options, out var visit, out var error);

            Assert.Equal(expectedError.Length == 0, loaded);
            // An empty expectation matches the start of any text, so the successful case is judged
            // by the returned flag and the table number.
            Assert.StartsWith(expectedError, error);
            // A failed load must leave visit null, which makes the table null too.
            Assert.Equal(loaded ? 3 : (int?)null, visit?.table);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
