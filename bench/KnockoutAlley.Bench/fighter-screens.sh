#!/usr/bin/env bash
# Turns the fighters' pictures of `--screens` into docs/screens: each after picture as a JPEG, and a
# contact sheet of labelled before / after pairs. Needs imagemagick.
#   bash bench/KnockoutAlley.Bench/fighter-screens.sh BEFORE_DIR AFTER_DIR docs/screens
set -euo pipefail
before=$1 after=$2 out=$3
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# In the order of the shot list: the victory, the opponents, the outfits, the moves, the themes.
order=(victory idle-opponent outfit-first-run outfit-tattoo outfit-jacket punch kick knockout theme)
shots=()
for prefix in "${order[@]}"; do
    for shot in "$after"/fighters-"$prefix"*.png; do
        # A close-up follows the picture of the same moment.
        [[ -f "$shot" && "$shot" != *-close.png ]] || continue
        shots+=("$shot")
        [[ -f "${shot%.png}-close.png" ]] && shots+=("${shot%.png}-close.png")
    done
done

pairs=()
for shot in "${shots[@]}"; do
    name=$(basename "$shot" .png)
    convert "$shot" -resize 960x540 -quality 85 "$out/$name.jpg"
    label=${name#fighters-}
    if [[ -f "$before/$name.png" ]]; then
        old="$before/$name.png"
    else
        old="$work/missing.png"
        convert -size 1280x720 xc:'#202020' -fill '#909090' -pointsize 48 -gravity center -annotate 0 'no picture' "$old"
    fi
    montage -label "$label  before" "$old" -label "$label  after" "$shot" \
        -tile 2x1 -geometry 480x270+4+4 -pointsize 16 -background '#f4f4f4' "$work/$label.png"
    pairs+=("$work/$label.png")
done
montage "${pairs[@]}" -tile 2x -geometry +6+6 -background white \
    -title 'Fighters: before and after' -pointsize 26 "$work/sheet.png"
convert "$work/sheet.png" -quality 82 "$out/fighters-before-after.jpg"
ls -l "$out/fighters-before-after.jpg"
