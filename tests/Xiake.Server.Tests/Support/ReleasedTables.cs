/*
 * Holds a fixed older database as SQL text, from which StoredTablesTests builds the starting point
 * for its upgrade cases. Tables creates the schema, Versions records how far each feature had
 * come, and Layout gives the number of the whole. The three describe one state and must agree, or
 * the migrations would start from a combination that never existed. Tables and Versions are joined
 * without a separator, so each has to end in its own semicolon. Changing a column here to match a
 * newer declaration would let the upgrade case pass without the migration step for it being
 * exercised.
 */
namespace Xiake.Server.Tests.Support;

/// <summary>
/// The tables as a database had them on the day their columns came to be declared in the stores,
/// copied from a database that server made (its layout 3) and never edited since: a later server
/// brings them forward by its own steps.
/// </summary>
public static class ReleasedTables
{
    /// <summary>
    /// Written with SQLite's types; for PostgreSQL the test first passes the text through
    /// PostgresDatabase.InPostgresTypes. Referenced tables come before those that refer to them,
    /// players first and gift_codes before gift_code_items, because PostgreSQL rejects a reference
    /// to a table that does not exist yet. The arena columns after the leading comma are ordinary
    /// columns; SQLite leaves a definition in this shape when ALTER TABLE adds to it. The column
    /// comparison does not look at indexes, UNIQUE, CHECK or REFERENCES. The last statement also
    /// inserts the only row the jackpot CHECK allows, so an upgraded database already has it.
    /// </summary>
    public const string Tables = """
        CREATE TABLE players (
            id INTEGER PRIMARY KEY,
            device TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL UNIQUE,
            level INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            gold INTEGER NOT NULL,
            rage INTEGER NOT NULL,
            last_active_ms INTEGER NOT NULL
        );
        CREATE TABLE combat (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            difficulty INTEGER NOT NULL DEFAULT 0,
            monster_choice INTEGER NOT NULL DEFAULT -1,
            wins INTEGER NOT NULL DEFAULT 0,
            losses INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE inventory (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            recycle TEXT NOT NULL DEFAULT '0,0,0',
            enhance TEXT NOT NULL DEFAULT '0,0,0,0,0,0,0,0,0,0'
        );
        CREATE TABLE pieces (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            wid INTEGER NOT NULL,
            pinzhi INTEGER NOT NULL,
            jiage INTEGER NOT NULL,
            shiyong INTEGER NOT NULL,
            suo INTEGER NOT NULL,
            zhuansheng INTEGER NOT NULL,
            pingfen INTEGER NOT NULL,
            hp INTEGER NOT NULL,
            atk INTEGER NOT NULL,
            def INTEGER NOT NULL,
            sudu INTEGER NOT NULL,
            mat INTEGER NOT NULL
        );
        CREATE INDEX pieces_by_player ON pieces(player_id);
        CREATE TABLE items (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            wid INTEGER NOT NULL,
            count INTEGER NOT NULL,
            jiage INTEGER NOT NULL,
            UNIQUE (player_id, wid)
        );
        CREATE TABLE progression (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            class INTEGER NOT NULL DEFAULT 0,
            previous_class INTEGER NOT NULL DEFAULT -1,
            class_changes INTEGER NOT NULL DEFAULT 0,
            rebirths INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE quests (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            step INTEGER NOT NULL DEFAULT 0,
            progress INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE arena (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            points INTEGER NOT NULL DEFAULT 0
        , stamina INTEGER NOT NULL DEFAULT 10, stamina_day TEXT NOT NULL DEFAULT '');
        CREATE INDEX arena_points ON arena (points);
        CREATE TABLE rewards (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            signin_week INTEGER NOT NULL DEFAULT 0,
            signins INTEGER NOT NULL DEFAULT 0,
            bonus_multiplier INTEGER NOT NULL DEFAULT 0,
            bonus_until_ms INTEGER NOT NULL DEFAULT 0,
            video_day INTEGER NOT NULL DEFAULT 0,
            videos INTEGER NOT NULL DEFAULT 0,
            last_video_ms INTEGER NOT NULL DEFAULT 0,
            member INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE social (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            contribution INTEGER NOT NULL DEFAULT 0,
            donated INTEGER NOT NULL DEFAULT 0,
            salary_taken INTEGER NOT NULL DEFAULT 0,
            salary_day INTEGER NOT NULL DEFAULT 0,
            battle_day INTEGER NOT NULL DEFAULT 0,
            battles_today INTEGER NOT NULL DEFAULT 0,
            points INTEGER NOT NULL DEFAULT 0,
            deaths_day INTEGER NOT NULL DEFAULT 0,
            deaths_today INTEGER NOT NULL DEFAULT 0,
            welcomed INTEGER NOT NULL DEFAULT 0,
            last_mail_id INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE mail (
            player_id INTEGER NOT NULL REFERENCES players(id),
            id INTEGER NOT NULL,
            text TEXT NOT NULL,
            gold INTEGER NOT NULL,
            rage INTEGER NOT NULL,
            PRIMARY KEY (player_id, id)
        );
        CREATE TABLE gift_codes (
            code TEXT PRIMARY KEY,
            gold INTEGER NOT NULL DEFAULT 0,
            rage INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE gift_code_items (
            code TEXT NOT NULL REFERENCES gift_codes(code),
            wid INTEGER NOT NULL,
            count INTEGER NOT NULL
        );
        CREATE INDEX gift_code_items_code ON gift_code_items(code);
        CREATE TABLE gift_redemptions (
            player_id INTEGER NOT NULL REFERENCES players(id),
            code TEXT NOT NULL,
            PRIMARY KEY (player_id, code)
        );
        CREATE TABLE secret_realm (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            floor INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE demon_realm (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            floors INTEGER NOT NULL DEFAULT 0,
            battles INTEGER NOT NULL DEFAULT 0,
            claimed INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE item_effects (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            fruits TEXT NOT NULL DEFAULT '0,0,0',
            specials TEXT NOT NULL DEFAULT '0,0,0,0,0'
        );
        CREATE TABLE market_items (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            wid INTEGER NOT NULL,
            count INTEGER NOT NULL,
            price INTEGER NOT NULL
        );
        CREATE INDEX market_items_by_player ON market_items(player_id);
        CREATE INDEX market_items_by_wid ON market_items(wid, price);
        CREATE TABLE auction_orders (
            player_id INTEGER NOT NULL REFERENCES players(id),
            lot INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (player_id, lot)
        );
        CREATE INDEX auction_orders_by_lot ON auction_orders(lot, amount);
        CREATE TABLE auction_bids (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            lot INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            at_ms INTEGER NOT NULL
        );
        CREATE TABLE skills (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            s0 INTEGER NOT NULL DEFAULT 0,
            s1 INTEGER NOT NULL DEFAULT 0,
            s2 INTEGER NOT NULL DEFAULT 0,
            s3 INTEGER NOT NULL DEFAULT 0,
            s4 INTEGER NOT NULL DEFAULT 0,
            s5 INTEGER NOT NULL DEFAULT 0,
            s6 INTEGER NOT NULL DEFAULT 0,
            s7 INTEGER NOT NULL DEFAULT 0,
            s8 INTEGER NOT NULL DEFAULT 0,
            s9 INTEGER NOT NULL DEFAULT 0,
            s10 INTEGER NOT NULL DEFAULT 0,
            s11 INTEGER NOT NULL DEFAULT 0,
            talent_tier INTEGER NOT NULL DEFAULT 0,
            talent_level INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE pets (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            open INTEGER NOT NULL DEFAULT 0,
            level INTEGER NOT NULL DEFAULT 0,
            experience INTEGER NOT NULL DEFAULT 0,
            rating INTEGER NOT NULL DEFAULT 0,
            energy INTEGER NOT NULL DEFAULT 0,
            offer_wid INTEGER NOT NULL DEFAULT -1,
            offer_quality INTEGER NOT NULL DEFAULT 0,
            offer_rebirth INTEGER NOT NULL DEFAULT 0,
            p0 INTEGER NOT NULL DEFAULT 0,
            p1 INTEGER NOT NULL DEFAULT 0,
            p2 INTEGER NOT NULL DEFAULT 0,
            p3 INTEGER NOT NULL DEFAULT 0,
            p4 INTEGER NOT NULL DEFAULT 0,
            p5 INTEGER NOT NULL DEFAULT 0,
            p6 INTEGER NOT NULL DEFAULT 0,
            p7 INTEGER NOT NULL DEFAULT 0,
            p8 INTEGER NOT NULL DEFAULT 0,
            p9 INTEGER NOT NULL DEFAULT 0,
            p10 INTEGER NOT NULL DEFAULT 0,
            p11 INTEGER NOT NULL DEFAULT 0,
            forge_ends_ms INTEGER NOT NULL DEFAULT -1
        );
        CREATE TABLE cities (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            name TEXT NOT NULL DEFAULT '',
            level INTEGER NOT NULL DEFAULT 0,
            x INTEGER NOT NULL DEFAULT 0,
            y INTEGER NOT NULL DEFAULT 0,
            pos_x INTEGER NOT NULL DEFAULT 0,
            pos_y INTEGER NOT NULL DEFAULT 0
        );
        CREATE UNIQUE INDEX cities_cell ON cities (x, y) WHERE level > 0;
        CREATE TABLE farms (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            crop INTEGER NOT NULL DEFAULT -1,
            duration INTEGER NOT NULL DEFAULT 0,
            plots INTEGER NOT NULL DEFAULT 0,
            ripe_ms INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE runes (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            counts TEXT NOT NULL DEFAULT ''
        );
        CREATE TABLE clone (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            fruits TEXT NOT NULL DEFAULT '0,0,0'
        );
        CREATE TABLE jackpot (
            id INTEGER PRIMARY KEY CHECK (id = 1),
            pool INTEGER NOT NULL,
            draws INTEGER NOT NULL
        );
        INSERT INTO jackpot (id, pool, draws) VALUES (1, 100, 0);
        """;

    /// <summary>Each feature's version in <c>schema_versions</c> for <see cref="Tables"/>.</summary>
    public const string Versions = "INSERT INTO schema_versions (feature, version) VALUES ('account', 1), ('combat', 1), ('inventory', 1), ('progression', 1), ('quests', 1), ('arena', 2), ('rewards', 1), ('social', 1), ('mail', 1), ('giftcodes', 1), ('secret_realm', 1), ('demon_realm', 1), ('items', 1), ('market', 1), ('auction', 1), ('skills', 1), ('pets', 1), ('city', 1), ('farm', 1), ('runes', 1), ('clone', 1), ('jackpot', 1);";

    public const int Layout = 3;
}
