#!/usr/bin/env python3
"""Writes the species, card and passive tables under src/Kelbrin/content/tables/ (run from the repository root)."""
import csv, os

OUT = "src/Kelbrin/content/tables"
LINES = [  # name, class, type, colour
    ("Green", "unique", 3, "4CAF50"), ("Red", "unique", 0, "E53935"), ("Gray", "unique", 2, "9E9E9E"),
    ("Electro", "legend", 8, "FFEB3B"), ("Ska", "special", 6, "80DEEA"), ("Woods", "unique", 3, "6D4C41"),
    ("Ice", "legend", 4, "B3E5FC"), ("Iron", "legend", 2, "607D8B"), ("Dark", "legend", 7, "424242"),
    ("Light", "god", 8, "FFF59D"), ("Don", "special", 1, "26A69A"), ("Kera", "unique", 2, "C0CA33"),
    ("Tego", "god", 8, "FFC107"), ("Zino", "special", 1, "00ACC1"), ("Tera", "unique", 2, "D7CCC8"),
    ("Sinryu", "god", 6, "7FDBFF"), ("T", "special", 2, "8D6E63"), ("Sapho", "legend", 1, "1E88E5"),
    ("Pino", "special", 3, "F48FB1"), ("Hallo", "special", 7, "FF9800"), ("Rato", "special", 2, "A1887F"),
    ("Rakio", "unique", 0, "FF7043"), ("Unz", "god", 7, "311B92"), ("Booko", "none", 5, "FFFFFF"),
    ("Nito", "god", 0, "FFD54F"), ("Freezer", "god", 4, "4FC3F7"), ("Pacho", "legend", 3, "9CCC65"),
    ("Para", "special", 6, "CE93D8"), ("Ton", "god", 7, "5D4037"),
]
# Card lines past the egg lines (cards 145..180 are named by the rarity lists).
CARD_ONLY = ["Astra", "Boreal", "Cinder", "Dune", "Ember", "Frost", "Gale", "Halo"]
TYPES = ["fire", "water", "earth", "forest", "ice", "snow", "wind", "dark", "light"]
STAGE_WORDS = ["", " Rex", " King", " God", " Titan"]
CLASS_RANK = {"none": 0, "unique": 0, "special": 1, "legend": 2, "god": 3}
EVOL = {"none": (10, 25, 100), "unique": (10, 25, 100), "legend": (15, 35, 100), "special": (20, 45, 100),
        "god": (25, 55, 120)}
RARITY = {0: [20, 25, 40, 45, 50, 55, 80, 85], 1: [10, 15, 30, 60, 90, 95, 100, 110],
          2: [0, 5, 35, 65, 70, 75, 105, 115, 135, 140, 150, 180], 3: [120, 125, 130, 145, 155],
          4: [160, 165, 170, 175]}
GRADE = {card: g for g, cards in RARITY.items() for card in cards}
PASSIVES = [  # id, type1, type2, name, upFactor, maxNumber, value1, value2, value3
    (0, 0, 9, "None", 0, 0, 1, 0, 0),
    (10001, 1, 1, "Base Damage", 5, 50, 1, 0, 0), (10002, 1, 2, "Map Damage", 5, 50, 1, 0, 0),
    (10003, 1, 3, "Critical Rate", 2, 30, 1, 0, 0), (10004, 1, 4, "Critical Damage", 10, 100, 1, 0, 0),
    (10005, 1, 5, "One-Kill Rate", 1, 10, 1, 0, 0), (10006, 1, 6, "Auto Speed", 3, 30, 1, 0, 0),
    (10007, 1, 7, "Health", 5, 50, 1, 0, 0), (10008, 1, 8, "Rage Cool Time", 2, 20, 1, 0, 0),
    (10009, 1, 9, "Calm", 0, 0, 1, 0, 0), (10010, 1, 10, "Rage Gauge", 4, 40, 1, 0, 0),
    (10201, 2, 1, "Ancient Fury", 10, 100, 2, 0, 0), (10202, 2, 7, "Ancient Shell", 10, 100, 2, 0, 0),
]


def line_of(number):
    line = number // 5
    if line < len(LINES):
        return LINES[line]
    if line - len(LINES) < len(CARD_ONLY):
        name = CARD_ONLY[line - len(LINES)]
        return (name, "legend", line % 9, "B0BEC5")
    return None


def write(name, header, rows):
    with open(os.path.join(OUT, name + ".csv"), "w", newline="", encoding="utf-8") as f:
        w = csv.writer(f, lineterminator="\n")
        w.writerow(header)
        w.writerows(rows)


def species_rows():
    spec, custom = [], []
    for n in range(200):
        line, stage = n // 5, n % 5
        if line < len(LINES):
            name, cls, typ, colour = LINES[line]
            rank = CLASS_RANK[cls]
            full = name + STAGE_WORDS[stage]
            e1, e2, e3 = EVOL[cls]
            spec.append([n, full, n, 2 + rank, 400 + 100 * stage + 25 * rank, 10.0, 1 + rank + 3 * stage,
                         (500 + 1000 * rank) * (stage + 1), 1 + rank, 1 + line % 4, typ, e1, e2, e3])
            custom.append([n, full, colour, f"cry{line}", f"cry{line}b", f"cry{line}c", f"shot{typ}",
                           f"shot_{TYPES[typ]}", f"A {TYPES[typ]} dinosaur of the {name} line, stage {stage + 1}.",
                           f"{TYPES[typ].capitalize()} shot"])
        else:
            spec.append([n, "???", n, 2, 400, 10.0, 1, 500, 1, 1, 0, 10, 25, 100])
            custom.append([n, "???", "FFFFFF", "cry0", "cry0b", "cry0c", "shot0", "shot_fire", "Unknown.", "-"])
    return spec, custom


def card_rows():
    cards, unlocks = [], []
    for n in range(200):
        stage = n % 5
        found = line_of(n)
        if found is None:
            cards.append([n, "???", n, 5, 5, 1, 1, 0, 0, 10, 25, 100])
            unlocks.append([n, 1111, 0, 1111, 0, 1111, 0, 1111, 0, 1111, 0, 1111, 0])
            continue
        name, cls, typ, _ = found
        grade = GRADE.get(n - stage, 0)
        e1, e2, e3 = EVOL[cls]
        cards.append([n, name + STAGE_WORDS[stage], n, 5 + 5 * grade + 2 * stage, 5 + 4 * grade + 3 * stage,
                      1 + grade + stage // 2, 1 + (n // 5) % 4, typ, grade, e1, e2, e3])
        ordinary = [10001 + (n // 5 + k) % 10 for k in range(3)]
        fourth = 10201 + (n // 5) % 2 if grade >= 3 else 10001 + (n // 5 + 3) % 10
        unlocks.append([n, 1, ordinary[0], 5, ordinary[1], 10, ordinary[2], 15, fourth, 1111, 0, 1111, 0])
    return cards, unlocks


def main():
    spec, custom = species_rows()
    write("Dinos_spec", ["dino_number_i", "name_s", "speciesNumber_i", "rageFactor_i", "maxRage_i", "rageTime_i",
                         "power_i", "hp_i", "criticalLv_i", "fireSpd_f", "type_i", "EvolLv1_i", "EvolLv2_i",
                         "EvolLv3_i"], spec)
    write("DinoStringCustomiz", ["dino_number", "name_s", "colorhex_s", "soundName_s", "soundName2_s",
                                 "soundName3_s", "FireSound_s", "FirePrefab_s", "infoT_s", "abilityT_s"], custom)
    cards, unlocks = card_rows()
    write("Z_Dinos_spec", ["dino_number_i", "name_s", "speciesNumber_i", "power_i", "spd_i", "criticalLv_i",
                           "fireSpd_f", "type_i", "grade_i", "EvolLv1_i", "EvolLv2_i", "EvolLv3_i"], cards)
    header = ["dino_number_i"]
    for k in range(1, 7):
        header += [f"p{k}_lv_Limit_i", f"passive{k}_id"]
    write("Passives_DinoEach", header, unlocks)
    write("Passives", ["id_i", "type1_i", "type2_i", "description_s", "upFactor_f", "maxNumber_f", "value1_f",
                       "value2_f", "value3_f"], PASSIVES)
    write("Items", ["id_i", "type_i", "type2_i", "type3_i", "name_s", "description_s", "va1_f", "va2_f", "va3_f"], [])


main()
